using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base's sergeant in the running game: his office room, his patrols, the office's bonuses.</summary>
public sealed class SergeantsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static SergeantsGuild Guild => Current.StaffController.SergeantsGuild!;

    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run with its staff",
            maxSeconds: 30
        );

    private T Await<T>(Task<T> task)
    {
        _player.WaitUntil(() => task.IsCompleted, "the task to end", maxSeconds: 10);
        return task.Result;
    }

    [Fact]
    public void The_sergeant_takes_his_office_room_patrols_and_keeps_the_offices_bonuses_across_a_return()
    {
        WaitForBase();
        var guild = Guild;
        Assert.True(guild.IsActive);
        var sergeant = Assert.Single(guild.Staff);
        Assert.NotNull(sergeant.OfficeRoom);
        Assert.Equal(1, guild.Cap);
        _player.WaitUntil(() => sergeant.Brain!.CurrentTask is PatrolTask, "the sergeant to set off on patrol", 30);

        var locker = Current
            .Office!.Facilities.OfType<FacilityBehaviour>()
            .Single(f => f.FacilityType == FacilityType.Office_Locker);
        var armor = sergeant.Stats!.Armor.Value.Total;
        Assert.True(Await(locker.Upgrade(force: true)));
        Assert.Equal(armor + 1, sergeant.Stats.Armor.Value.Total, 0.01f);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        var back = Assert.Single(Guild.Staff);
        Assert.Equal(sergeant.Entity.Guid, back.Entity.Guid);
        Assert.Equal(armor + 1, back.Stats!.Armor.Value.Total, 0.01f);
        Assert.NotNull(back.OfficeRoom);
    }

    [Fact]
    public void Firing_the_last_sergeant_tells_the_base_at_once_and_a_hire_clears_it()
    {
        WaitForBase();
        var none = 0;
        var hired = 0;
        Game.MessageBroker!.Receive<NoSergeantsMessage>().Subscribe(_ => none++);
        Game.MessageBroker!.Receive<OnePerCenterSergeantHiredMessage>().Subscribe(_ => hired++);

        Assert.True(Guild.Fire());
        Assert.Equal(1, none);
        Assert.Empty(Guild.Staff);

        Assert.True(Await(Guild.Hire(forFree: true)));
        Assert.Equal(1, hired);
        Assert.Single(Guild.Staff);
        Assert.False(Await(Guild.Hire(forFree: true)));
    }
}
