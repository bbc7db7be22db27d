using System.Runtime.CompilerServices;
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Shell;

/// <summary>
/// A base that the game has left is let go: its scene, with every mesh in it, does not stay in memory, and what it
/// held is handed back before the next base is shown.
/// </summary>
public sealed class LeftBehindPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_first_base_is_let_go_and_given_back_once_a_new_game_has_built_it_again()
    {
        _player.WaitForBase(inputFree: true);
        var (scene, center) = Remember();
        var collections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        _player.Wait(1);
        _player.WaitForBase(inputFree: true);
        _player.Wait(5);

        // The collector's own full collections run beside the game and leave the heap as it lies.
        var trim = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(trim.Index > collections && trim.Compacted, "The new game kept what the old base left behind.");

        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "The old base's scene is still held.");
        Assert.False(center.IsAlive, "The old base's behaviour is still held.");
    }

    // A panel over a person is pooled and handed to the next base's people: it must not keep what the last one gave it.
    [Fact]
    public void A_base_played_for_a_while_is_let_go_once_a_new_game_has_built_it_again()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(30);
        var (scene, center) = Remember();

        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        _player.Wait(1);
        _player.WaitForBase(inputFree: true);
        _player.Wait(5);

        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "The old base's scene is still held.");
        Assert.False(center.IsAlive, "The old base's behaviour is still held.");
    }

    // Each base's staff and recruits are kept by its rooms and its roster, which outlive the base's scene: they must
    // let it go when the base unloads, and take the new scene when the player comes back.
    [Fact]
    public void A_base_played_for_a_day_is_let_go_on_a_trip_and_its_people_work_again_on_the_way_back()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(12 * 60);
        var staff = Game.CurrentCenter!.StaffController.TotalStaff.CurrentValue;
        var recruits = Game.CurrentCenter.RecruitFellowship.Recruits.Count;
        var (camp, _) = Remember();

        TravelTo(CenterType.Center0);
        _player.Wait(60);
        var (outpost, _) = Remember();
        CollectAll();
        Assert.False(camp.IsAlive, "The camp's scene is still held on the trip to the outpost.");

        TravelTo(CenterType.Center1);
        CollectAll();
        Assert.False(outpost.IsAlive, "The outpost's scene is still held on the way back to the camp.");

        // Back in the camp, its people stand in its new scene and go about their day.
        var center = Game.CurrentCenter!;
        var scene = center.SceneHandle;
        Assert.Equal(staff, center.StaffController.TotalStaff.CurrentValue);
        Assert.Equal(recruits, center.RecruitFellowship.Recruits.Count);
        Assert.NotNull(center.RecruitFellowship.Schedule);
        _player.Wait(60);
        var people = center
            .StaffController.ActiveGuilds()
            .SelectMany(guild => guild.Agents)
            .Concat(center.RecruitFellowship.Agents)
            .ToList();
        Assert.NotEmpty(people);
        Assert.All(people, agent => Assert.Same(scene, agent.SceneObject?.Scene));
        Assert.Contains(people, agent => agent.Brain?.CurrentTask is not null);
        Assert.True(
            center.StaffController.SergeantsGuild!.Schedule?.ActivePhase is not null
                || center.RecruitFellowship.Schedule!.ActivePhase is not null,
            "Neither the sergeants nor the recruits follow a phase of their day."
        );
    }

    private void TravelTo(CenterType type)
    {
        App.GameCycleController.SwitchToCenter(type);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{type} to be loaded", maxSeconds: 30);
        _player.WaitForBase(inputFree: true);
        _player.Wait(5);
    }

    private static void CollectAll()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    // Made out of the test's own frame, so that no local of the test holds them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Scene, WeakReference Center) Remember() =>
        (new(Game.CurrentCenter!.CenterBehaviour!.SceneObject), new(Game.CurrentCenter!.CenterBehaviour));
}
