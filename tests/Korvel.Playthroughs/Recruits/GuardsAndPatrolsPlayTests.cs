/*
 * Checks two kinds of guard duty in the first base. The first test builds the sentinel post, which
 * wakes a guild that stays out of the base's staff and wage totals. The second hands a patrol task
 * to an engineer and follows him to a point of a route the base really has.
 */
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Sentinels;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base in the running game: the sentinels of a new post, and patrols walking the base's routes.</summary>
public sealed class GuardsAndPatrolsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private void WaitForBase() => _player.WaitForBase();

    [Fact]
    public void A_built_sentinel_post_brings_its_two_guards_who_hang_around_it_and_count_in_no_staff_total()
    {
        WaitForBase();
        var staff = Current.StaffController;
        var post = Current.SentinelPost!;
        var guild = staff.SentinelGuild!;
        Assert.False(guild.IsActive);
        // Taken before the post is built, so that any sentinel counted in the totals would show as
        // a difference.
        var headCount = staff.TotalStaff.CurrentValue;
        var wages = staff.Wages.CurrentValue;

        Assert.True(post.TryStartConstruction(engineersCount: 1));
        post.ForceCompleteConstruction();
        _player.WaitUntil(() => guild.IsActive, "the sentinels to take up the post", maxSeconds: 10);

        Assert.Equal(2, guild.TotalStaffCount);
        Assert.Equal(headCount, staff.TotalStaff.CurrentValue);
        Assert.Equal(wages, staff.Wages.CurrentValue);
        // Gives the guards time to wander, so that the distance below tells of where they stay and
        // not of where they appeared.
        _player.Wait(20);
        var postPosition = post.SceneObject!.Transform.Position;
        foreach (var sentinel in guild.Staff)
        {
            Assert.NotNull(sentinel.Brain!.CurrentTask);
            Assert.InRange(Vector3.Distance(sentinel.NavigationPosition, postPosition), 0, 15);
        }
        // Asked again after the wait, in case the guards were added to the total late.
        Assert.Equal(headCount, staff.TotalStaff.CurrentValue);
    }

    [Fact]
    public void A_patrol_walks_to_a_point_of_a_real_route_and_waits_there()
    {
        WaitForBase();
        var patrols = Current.PatrolMechanic!;
        patrols.Activate();
        // The base's own route and one for each room built from the start.
        Assert.Equal(
            1 + Current.GetAllBuiltModules().Count(m => m.SceneObject?.Get<PatrolBehaviour>() is not null),
            patrols.Patrols.Count
        );
        // Gathers the points of all routes, since the task picks one by itself and the test can
        // only check that it is among them.
        var points = patrols.Patrols.SelectMany(route => route.Destinations()).Select(point => point.Position).ToList();
        // Any staff member with a brain will do as walker; an engineer is there from the start.
        var walker = Current.StaffController.EngineersGuild!.Staff[0];
        var task = new PatrolTask();
        walker.Brain!.SetTask(task, null);

        // The task has to be walking as soon as it is set, so its first state already names the
        // destination.
        var walk = Assert.IsType<MoveState>(((SequenceSSM)task.StatusProvider).CurrentState);
        Assert.Contains(walk.Destination, points);
        // A point whose position was never resolved would sit at the origin and could still be in
        // the list above.
        Assert.NotEqual(Vector3.Zero, walk.Destination);
        _player.WaitUntil(
            () => Vector3.Distance(walker.NavigationPosition, walk.Destination) < 1.5f,
            "the patrol to reach its point",
            maxSeconds: 90
        );
    }
}
