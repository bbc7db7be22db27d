/*
 * Tests walks started with MovementBehaviour.MoveTo and the system that decides when they have
 * arrived. MoveTo either completes inside the call or enters a record in System.Infos, which is
 * ordered by estimated arrival with the latest first. In a frame the system tests only the three
 * earliest records and runs the callback of a walker that has arrived. The order of the list and
 * the removal of old records therefore matter to other walkers too: a stale entry can hold up
 * someone else's arrival.
 */
using Korvel.Agents.Movement;
using Korvel.Core.Skins;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Agents.Movement;

public sealed class MovementSystemTests : WalkersTest
{
    [Fact]
    public void A_walker_goes_round_a_wall_and_is_told_once_on_arrival()
    {
        // The wall reaches 10 units to either side of the straight line. That line would take 2 s
        // at speed 5, but the way round is over 22 units, so no one can have arrived after 2 s.
        Wall(At(0, 0), width: 2, depth: 20);
        var walker = Walker(At(-5, 0));
        var arrivals = 0;

        walker.MoveTo(At(5, 0), speed: 5, () => arrivals++);
        Assert.True(walker.PerformingMovement);
        Advance(2.0);
        Assert.Equal(0, arrivals);
        StepUntil(() => arrivals > 0, maxSeconds: 10);
        // Thirty further frames would show a callback that ran again.
        Step(30);

        Assert.Equal(1, arrivals);
        Assert.False(walker.PerformingMovement);
        Assert.True(Vector3.Distance(At(5, 0), walker.Transform.Position) < 0.3f);
        Assert.Empty(System.Infos);
    }

    [Fact]
    public void A_target_within_reach_completes_inside_the_call_and_registers_nothing()
    {
        // A stopping distance of 0.1 counts as reached below a squared distance of 0.2.
        var walker = Walker(At(0, 0));
        var arrived = false;

        // 0.4 squared is 0.16, under the limit of 0.2. The callback runs before MoveTo returns, so
        // whatever it uses must be ready before the call.
        walker.MoveTo(At(0.4f, 0), speed: 5, () => arrived = true);

        Assert.True(arrived);
        Assert.Empty(System.Infos);
        Assert.False(walker.PerformingMovement);
    }

    [Fact]
    public void A_second_move_drops_the_first_callback_and_its_record()
    {
        var walker = Walker(At(0, 0));
        var (first, second) = (0, 0);

        walker.MoveTo(At(5, 0), speed: 10, () => first++);
        walker.MoveTo(At(0, 5), speed: 10, () => second++);
        // Both targets are 5 units away at the same speed, so the first callback would have had
        // time to run as well if it were still held.
        StepUntil(() => second > 0, maxSeconds: 5);

        Assert.Equal((0, 1), (first, second));
        Assert.True(Vector3.Distance(At(0, 5), walker.Transform.Position) < 0.3f);
    }

    [Fact]
    public void Arrivals_are_estimated_from_the_path_less_the_arrive_distance()
    {
        var (near, far) = (Walker(At(0, 0)), Walker(At(0, 2)));

        near.MoveTo(At(10, 0), speed: 5, null, overrideArriveDistance: true, arriveDistance: 4);
        far.MoveTo(At(10, 2), speed: 5, null, arriveDistance: 0);

        // 10 units at 5 a second is 2 s; less 4 units it is 1.2 s. The latest estimate comes first.
        Assert.Equal([far.MovementInfo!, near.MovementInfo!], System.Infos);
        // Both walks begin in the same frame, so taking the full 2 s off the far walker's estimate
        // gives the common start. The near walker's is (10 - 4) / 5 = 1.2 s after it.
        var start = far.MovementInfo!.arriveTime - 2f;
        Assert.Equal(start + 1.2f, near.MovementInfo!.arriveTime, 3);
    }

    [Fact]
    public void Of_two_equal_estimates_the_older_is_tested_first()
    {
        var (older, newer) = (Walker(At(0, 0), "Older"), Walker(At(0, 3), "Newer"));

        older.MoveTo(At(6, 0), speed: 3, null);
        newer.MoveTo(At(6, 3), speed: 3, null);

        // The tie must be exact for the next check to mean anything; equal length, speed and
        // starting frame provide it.
        Assert.Equal(older.MovementInfo!.arriveTime, newer.MovementInfo!.arriveTime);
        // Testing begins at the end of the list, so the newer of two equal records is put in front
        // of the older.
        Assert.Equal([newer.MovementInfo!, older.MovementInfo!], System.Infos);
    }

    [Fact]
    public void Only_the_three_earliest_estimates_are_tested_for_arrival()
    {
        var walkers = new[] { Walker(At(0, -6)), Walker(At(0, -2)), Walker(At(0, 2)), Walker(At(0, 6)) };
        var arrived = new List<int>();
        for (var i = 0; i < walkers.Length; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy every callback
            // would add 4.
            var index = i;
            walkers[i].MoveTo(At(4 + 4 * i, walkers[i].Transform.Position.Z), speed: 2, () => arrived.Add(index));
        }
        // The latest walker sprints: it arrives first, but waits until it is among the three earliest.
        walkers[3].NavigationAgent.Speed = 100;

        Advance(1.0);
        Assert.Empty(arrived);
        // The walker has really arrived, and only its place in the list holds the callback back.
        // Asking here does not run it.
        Assert.True(walkers[3].CheckForComplete());
        StepUntil(() => arrived.Count > 0, maxSeconds: 5);
        Assert.Equal([0], arrived);
        // With walker 0 gone, walker 3 is among the three earliest and is reported one frame
        // later.
        Step();
        Assert.Equal([0, 3], arrived);
    }

    [Fact]
    public void A_walker_sent_off_again_by_an_earlier_arrival_of_the_same_frame_keeps_walking()
    {
        var (first, second) = (Walker(At(0, 0), "First"), Walker(At(0, 3), "Second"));
        var secondArrivals = 0;
        // Both walks are due at the same time and the first is older, so its callback redirects
        // the second walker just before that one's own test in the same frame. The old arrival
        // must not end the new walk.
        first.MoveTo(At(6, 0), speed: 3, () => second.MoveTo(At(-15, 3), speed: 3, () => secondArrivals++));
        second.MoveTo(At(6, 3), speed: 3, null);

        StepUntil(() => !first.PerformingMovement, maxSeconds: 5);

        Assert.True(second.PerformingMovement);
        Assert.Equal(MovementStatus.Active, second.MovementInfo!.status);
        Assert.Equal(0, secondArrivals);
        StepUntil(() => secondArrivals > 0, maxSeconds: 10);
        Assert.True(Vector3.Distance(At(-15, 3), second.Transform.Position) < 0.3f);
    }

    [Fact]
    public void A_walker_going_back_and_forth_reuses_its_records_and_makes_no_garbage()
    {
        var walker = Walker(At(0, 0));
        var trips = 0;
        Action? turn = null;
        // The first arrival sets trips to 1 and asks for x = 6 again, where the walker already
        // stands. That counts as trip 2, and from there the targets alternate: 0, 6, 0. The
        // variable is declared beforehand because the delegate passes itself on.
        turn = () =>
        {
            trips++;
            walker.MoveTo(At(trips % 2 == 0 ? 0 : 6, 0), speed: 20, turn);
        };
        walker.MoveTo(At(6, 0), speed: 20, turn);
        // Four trips are made before measuring, so that records and lists already exist by then.
        StepUntil(() => trips >= 4, maxSeconds: 10);
        var record = walker.MovementInfo;
        // Created before the measuring starts, because the delegate itself is an allocation.
        Func<bool> tenTrips = () => trips >= 10;

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepUntil(tenTrips, maxSeconds: 10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(record, walker.MovementInfo);
        Assert.Equal(MovementStatus.Active, walker.MovementInfo!.status);
    }

    [Fact]
    public void A_walker_sent_elsewhere_on_its_way_takes_its_record_out_of_the_list_and_leaves_nothing_stale()
    {
        var (walker, other) = (Walker(At(0, 0), "Walker"), Walker(At(0, 3), "Other"));
        var arrived = false;
        other.MoveTo(At(1, 3), speed: 10, () => arrived = true);
        walker.MoveTo(At(5, 0), speed: 10, null);
        var first = walker.MovementInfo!;

        // Short trips, each due before the other's arrival: stale entries would fill the three tests of a frame.
        for (var i = 0; i < 8; i++)
            walker.MoveTo(At(i % 2 == 0 ? 0.6f : -0.6f, 0), speed: 10, null);

        // No frame passes in the loop, so the walker still stands at 0. Each target at 0.6 is
        // registered and not completed at once, since 0.36 is above the limit of 0.2. Each is due
        // after 0.06 s, ahead of the other walker's 0.1 s.
        Assert.Same(first, walker.MovementInfo);
        Assert.Equal(MovementStatus.Active, first.status);
        Assert.Equal(2, System.Infos.Count);
        StepUntil(() => arrived, maxSeconds: 1);
    }

    [Fact]
    public void A_disabled_movement_system_forgets_every_walk()
    {
        var walker = Walker(At(0, 0));
        var arrived = false;
        walker.MoveTo(At(5, 0), speed: 10, () => arrived = true);

        System.Enabled = false;
        Advance(2.0);
        System.Enabled = true;
        Advance(1.0);

        Assert.False(arrived);
        Assert.Empty(System.Infos);
        // Disabling the system empties its list without closing the records, so the walker's own
        // record still reads Active although no callback will come.
        Assert.Equal(MovementStatus.Active, walker.MovementInfo!.status);
    }

    [Fact]
    public void A_disabled_walker_cancels_its_move_without_being_told()
    {
        var walker = Walker(At(0, 0));
        var arrived = false;
        walker.MoveTo(At(5, 0), speed: 10, () => arrived = true);

        // Unlike disabling the system, this ends the walk itself: the record leaves the list and
        // PerformingMovement turns false, but the callback is dropped.
        walker.Enabled = false;
        Advance(2.0);

        Assert.False(arrived);
        Assert.False(walker.PerformingMovement);
        Assert.Empty(System.Infos);
    }

    [Fact]
    public void A_walker_off_the_ground_is_reported_and_never_registered()
    {
        var walker = Walker(At(0, 0), "Lost");
        walker.NavigationAgent.Enabled = false;

        // The target is the walker's own position, which would otherwise count as reached at once.
        // The check for the ground must therefore come before the check for arrival.
        walker.MoveTo(At(0, 0), speed: 5, () => Assert.Fail("An agent off the ground cannot arrive."));

        ExpectError("Этот персонаж не попал в navMesh Lost");
        Assert.Empty(System.Infos);
    }

    [Fact]
    public void A_warp_places_the_walker_and_completes_at_once()
    {
        var walker = Walker(At(0, 0));
        var warped = false;

        // The callback runs inside the call, and the position is exact, without the tolerance a
        // walk needs.
        walker.WarpTo(At(7, -3), () => warped = true);

        Assert.True(warped);
        Assert.False(walker.PerformingMovement);
        Assert.Equal(At(7, -3), walker.NavigationPosition);
    }

    [Fact]
    public void A_blob_shadow_found_after_the_walker_started_follows_its_body_over_the_ground()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"));
        soldier.SetSkin(KorvelSkinType.Default, null);
        var shadow = soldier.SceneObject.AddChild(new SceneObject("Blob_shadow")).Transform;
        var walker = soldier.SceneObject.Add(
            new MovementBehaviour { navigationAgent = soldier.SceneObject.Add(new NavigationAgent()) }
        );
        walker.SetSkinnable(soldier);
        var rig = soldier.SkinView.CurrentValue!.RigRoot!;
        rig.LocalPosition = new Vector3(0.5f, 0.3f, -0.25f);
        Step();
        // Until the shadow and rig root are looked up again, moving the rig leaves the shadow
        // where it was.
        Assert.Equal(Vector3.Zero, shadow.LocalPosition);

        walker.TryFillShadowAndRigRoot();
        Step();
        // The shadow takes x and z from the rig but keeps its own height of 0.01, not the rig's
        // 0.3, so it stays on the ground when the body rises.
        Assert.Equal(new Vector3(0.5f, 0.01f, -0.25f), shadow.LocalPosition);
    }
}
