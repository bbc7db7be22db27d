using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Playtest.Driving;
using Korvel.Screens.CombatResults;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>
/// An attack on the first base as the player sees it: the alert and its question, the fight, and the result screen that
/// holds the finished fight until it is closed. Pictures are kept in the folder that KORVEL_SCREEN_PICTURES names, when
/// there is a display.
/// </summary>
public sealed class CombatScreensPlayTests : IDisposable
{
    private static readonly string? PicturesFolder = Environment.GetEnvironmentVariable("KORVEL_SCREEN_PICTURES");
    private readonly Player _player = new(
        new PlayerOptions
        {
            Window = PicturesFolder is not null && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        }
    );

    private static CenterController Current => Game.CurrentCenter!;

    public void Dispose() => _player.Dispose();

    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run with its staff",
            maxSeconds: 30
        );

    private void BuildSentinelPost()
    {
        var post = Current.SentinelPost!;
        Assert.True(post.TryStartConstruction(engineersCount: 1));
        post.ForceCompleteConstruction();
        _player.WaitUntil(() => Current.StaffController.SentinelGuild!.IsActive, "the sentinels", maxSeconds: 10);
    }

    private CombatInstance FightToTheEnd(CombatController combat)
    {
        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);
        _player.Wait(0.5);
        return fight;
    }

    [Fact]
    public void A_finished_fight_is_reported_and_kept_until_its_result_screen_closes_each_time()
    {
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        BuildSentinelPost();

        for (var round = 0; round < 2; round++)
        {
            var fight = FightToTheEnd(combat);
            _player.Expect("After the attack");
            _player.Expect(fight.Result == CombatResult.AlliesWon ? "Attack repelled" : "The base was overrun");
            _player.Expect(
                fight.CasualtiesReport.EnemiesKilled.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            Assert.Same(fight, combat.CombatInstance);
            Picture($"combat-result-{round}");

            _player.Tap("Sergeants");
            _player.Wait(0.3);
            Picture($"combat-result-sergeants-{round}");
            _player.Tap("Close");
            _player.Wait(0.5);
            _player.Expect("After the attack", shown: false);
            Assert.Null(combat.CombatInstance);
        }
    }

    private void Picture(string name)
    {
        if (PicturesFolder is null || !_player.HasWindow)
            return;
        Directory.CreateDirectory(PicturesFolder);
        _player.SavePicture(Path.Combine(PicturesFolder, $"{name}.png"));
    }
}
