using System.Security.Cryptography;
using Korvel.Agents.Model;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// One seed and one way of playing make one game: two such runs leave the same save, with everyone on the same spot at
/// the same task.
/// </summary>
public sealed class SameSeedPlayTests
{
    /// <summary>Plays the first base's morning and quits; the digest of the save it leaves and of its people.</summary>
    private static string Play(int seed)
    {
        using var player = new Player(new PlayerOptions { Seed = seed });
        player.WaitForBase(inputFree: true);
        player.BuildTheStoreroom();
        player.WaitUntil(
            () => Current.RecruitFellowship.GetSettledRecruitControllers().Count >= 3,
            "three settled recruits",
            maxSeconds: 900
        );
        player.Wait(2 * 30);
        // Where everyone stands and what he does, which a save does not hold.
        var people = string.Join(
            "\n",
            Current
                .RecruitFellowship.Recruits.Cast<BaseAgentController>()
                .Concat(Current.StaffController.ActiveGuilds().SelectMany(g => g.Agents).OfType<BaseAgentController>())
                .Select(a => $"{a.Entity.Guid} {a.SceneTransform!.Position} {a.Brain?.CurrentTask?.GetType().Name}")
        );
        player.QuitByTaps();
        player.Quit();
        var save = Path.Combine(player.DataPath, "Saves", "autosave.sav");
        return Convert.ToHexString(
            SHA256.HashData([.. File.ReadAllBytes(save), .. System.Text.Encoding.UTF8.GetBytes(people)])
        );
    }

    [Fact]
    public void Two_runs_with_one_seed_save_the_same_game()
    {
        var first = Play(seed: 7);
        Assert.Equal(first, Play(seed: 7));
        // The digest sees the game: another seed makes other recruits.
        Assert.NotEqual(first, Play(seed: 8));
    }
}
