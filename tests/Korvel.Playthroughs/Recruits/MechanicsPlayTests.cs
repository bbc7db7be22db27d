/*
 * Ties the hangar's repair speed to what its mechanic is doing. The hangar is built by force, its
 * guild sends one mechanic, and the repair scale is read while he hangs around, after he is given
 * a patrol and after he is fired.
 */
using Korvel.Agents.Schedules;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Patrols;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The hangar's mechanics in the running game: only the free ones speed up its repairs.</summary>
public sealed class MechanicsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_mechanic_hanging_around_repairs_at_his_work_and_one_busy_elsewhere_repairs_nothing()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { StaffController.IsActive: true },
            "the first base to run with its staff",
            maxSeconds: 30
        );
        var hangar = Game.CurrentCenter!.HangarController!;
        hangar.ForceBuild();
        var guild = Game.CurrentCenter.StaffController.MechanicGuild!;
        _player.WaitUntil(() => guild.IsActive, "the mechanics to come to the hangar", 10);
        var mechanic = Assert.Single(guild.Staff);
        _player.WaitUntil(() => mechanic.Brain!.CurrentTask is HangAroundTask, "the mechanic to hang around", 20);
        // One free mechanic, so the scale is his total work and nothing else.
        Assert.Equal(mechanic.Stats!.Work.Value.Total, hangar.RepairScale.Value, 0.001f);

        // Replacing the task takes him out of the free ones, and the scale must drop at once.
        mechanic.Brain!.SetTask(new PatrolTask(), null);
        Assert.Equal(0, hangar.RepairScale.Value);

        Assert.True(guild.Fire());
        // Firing a busy mechanic must not subtract his work a second time and push the scale below
        // zero.
        Assert.Equal(0, hangar.RepairScale.Value);
    }
}
