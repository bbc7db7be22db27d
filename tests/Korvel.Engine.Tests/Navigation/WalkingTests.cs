/*
 * Tests agents, paths and queries on one flat ground of 200 by 200, which the constructor lays
 * anew for each test. The tests add walls, send walkers off at 10 units a second and let time
 * pass, so the times given to Advance follow from distance divided by speed. Obstacles keep
 * walkers 0.5 away from their sides, which shows in the expected lengths and positions.
 */
namespace Korvel.Engine.Tests.Navigation;

public sealed class WalkingTests : NavigationTest
{
    private readonly NavigationSurface _ground;

    public WalkingTests() => _ground = Lay(200, 200);

    [Fact]
    public void Distance_and_corners_are_right_as_soon_as_a_path_is_set()
    {
        Wall(At(0, 0), width: 1, depth: 39);
        var walker = Walker(At(-16, 0));

        walker.SetDestination(At(16, 0));

        // With its margin the wall spans 2 by 40, so the way is 25 up to its end, 2 along it and 25 down.
        Assert.Equal(52, walker.RemainingDistance, 0.1f);
        // The start, two corners at the wall's end and the target; the buffer may be longer than
        // the path.
        Assert.Equal(4, walker.CopyCorners(new Vector3[30]));
    }

    [Fact]
    public void A_walker_sent_off_again_and_again_plans_into_its_own_paths_and_makes_no_garbage()
    {
        Wall(At(0, 0), width: 1, depth: 39);
        var walker = Walker(At(-16, 0));
        Vector3[] targets = [At(16, 0), At(-16, 30), At(16, -30)];
        // One round first, so that the walker's paths have grown to size before the count begins.
        foreach (var target in targets)
            walker.SetDestination(target);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 30; i++)
            walker.SetDestination(targets[i % targets.Length]);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The last target was the first one again: round the wall, 25 + 2 + 25 as a path made anew says.
        Assert.Equal(0, allocated);
        Assert.Equal(walker.FindPath(At(16, 0)).Length, walker.RemainingDistance, 0.01f);
        Assert.Equal(52, walker.RemainingDistance, 0.1f);
        Advance(6);
        AssertNear(At(16, 0), walker.Transform.Position);
    }

    [Fact]
    public void A_walker_sent_elsewhere_halfway_along_a_leg_takes_the_new_way_at_once()
    {
        Wall(At(0, 0), width: 1, depth: 39);
        var walker = Walker(At(-16, 0));
        walker.SetDestination(At(16, 0));
        // Ten of the first leg's 25 units, so he stands at x = -10 and 8 to one side.
        Advance(1);
        var halfway = walker.Transform.Position;

        // Both ways begin with a leg from where he stands, but the new one goes back.
        walker.SetDestination(At(-16, 0) + At(-10, 0));
        Advance(0.5);

        AssertNear(halfway + Vector3.Normalize(At(-26, 0) - halfway) * 5, walker.Transform.Position);
        Advance(3);
        AssertNear(At(-26, 0), walker.Transform.Position);
    }

    [Fact]
    public void Walkers_pass_through_each_other_to_the_very_end_of_a_shared_target()
    {
        NavigationAgent[] walkers = [Walker(At(-20, 0)), Walker(At(20, 0)), Walker(At(-10, 0))];
        foreach (var walker in walkers)
            walker.SetDestination(At(0, 0));

        // The farther two need 2 seconds for their 20 units; by then the third has stood for a
        // second on the target they must reach exactly.
        Advance(2.02);

        Assert.All(walkers, walker =>
            Assert.Equal((At(0, 0), 0), (walker.Transform.Position, walker.RemainingDistance))
        );
        AssertNear(Vectors.Left, walkers[1].Transform.Forward);
    }

    [Fact]
    public void A_walled_off_target_gives_a_partial_path_that_completes_when_the_wall_goes()
    {
        // The wall spans the full depth of the ground. Its near side is at 19.5, and the margin of
        // 0.5 makes 19 the last x that can be reached.
        var wall = Wall(At(20, 0), width: 1, depth: 200);
        var walker = Walker(At(0, 0));

        var path = walker.FindPath(At(50, 7));
        Assert.Equal(PathStatus.Partial, path.Status);
        AssertNear(At(19, 7), path.Corners[^1]);

        walker.SetPath(path);
        Advance(1);
        // No new destination is given: the walker has to find the full way by itself once the wall
        // is gone.
        wall.Enabled = false;
        Advance(5);
        AssertNear(At(50, 7), walker.Transform.Position);
    }

    [Fact]
    public void A_walker_under_a_new_building_steps_out_past_its_sealed_gap_and_goes_on()
    {
        var walker = Walker(At(1.5f, 0));
        walker.SetDestination(At(60, 0));

        // The four walls leave a closed gap of 2 by 2 in the middle. The walker, half a unit
        // inside the right wall, has that gap nearest, but only the outer side, near x = 11.5,
        // leads on to the target.
        Wall(At(-6, 0), 10, 22);
        Wall(At(6, 0), 10, 22);
        Wall(At(0, 6), 22, 10);
        Wall(At(0, -6), 22, 10);
        Advance(8);

        AssertNear(At(60, 0), walker.Transform.Position);
    }

    [Fact]
    public void A_body_can_be_seated_off_the_ground_and_snaps_back_when_driven_again()
    {
        var walker = Walker(new Vector3(3, 9, 4));
        Assert.Equal(At(3, 4), walker.Transform.Position);

        walker.DrivesPosition = false;
        walker.Transform.Position = new Vector3(5, 2, 5);
        Step(5);
        Assert.Equal((At(3, 4), new Vector3(5, 2, 5)), (walker.Position, walker.Transform.Position));

        walker.DrivesPosition = true;
        Assert.Equal(At(3, 4), walker.Transform.Position);

        walker.Transform.Position = At(-8, 0);
        Assert.Equal(At(-8, 0), walker.Position);

        walker.DrivesPosition = false;
        // Warp takes the nearest ground, the edge at 100, and moves the transform even while it is
        // not driven.
        walker.Warp(At(300, 0));
        AssertNear(At(100, 0), walker.Position);
        Assert.Equal(walker.Position, walker.Transform.Position);
    }

    [Fact]
    public void A_walker_made_before_the_ground_finds_it_later()
    {
        _ground.Enabled = false;
        var walker = Walker(new Vector3(0, 1, 0));
        Assert.False(walker.IsOnGround || walker.SetDestination(At(5, 0)));

        _ground.Enabled = true;

        Assert.True(walker.SetDestination(At(5, 0)));
        Assert.Equal(5, walker.RemainingDistance);
    }

    [Fact]
    public void Queries_measure_in_three_dimensions_and_respect_areas()
    {
        Lay(20, 20, area: 3);

        Assert.False(Pathfinding.TryFindNearest(new Vector3(50, 0.25f, 0), 0.2f, out _));
        Assert.True(Pathfinding.TryFindNearest(new Vector3(50, 0.15f, 0), 0.2f, out var point) && point == At(50, 0));
        // The patch replaces the ground below it and reaches 10 from its middle, so with area 3
        // left out a radius of 9 finds nothing.
        Assert.False(Pathfinding.TryFindNearest(At(0, 0), 9, out _, areaMask: 1));
        // Mask 9 is 1 + 8, with 8 the bit of area 3, so the way across is straight. Mask 1 must go
        // round the patch by two of its corners.
        Assert.Equal(2, Pathfinding.FindPath(At(-30, 1), At(30, 1), areaMask: 9).Corners.Count);
        Assert.Equal(4, Pathfinding.FindPath(At(-30, 1), At(30, 1), areaMask: 1).Corners.Count);
    }

    [Fact]
    public void A_moved_obstacle_blocks_its_new_place()
    {
        var crate = Wall(At(0, 0), 4, 4);
        Assert.False(Pathfinding.TryFindNearest(At(0, 0), 0.2f, out _));

        crate.Transform.Position = At(30, 0);
        // The move is given half a second to take effect, not expected at once.
        Advance(0.5);

        Assert.True(Pathfinding.TryFindNearest(At(0, 0), 0.2f, out _));
        Assert.False(Pathfinding.TryFindNearest(At(30, 0), 0.2f, out _));
    }
}
