/*
 * Drives the engine's clock by hand with Step, StepUntil and Advance, then checks what waits,
 * routines and the quit event have done by exact frames. Several tests start async local
 * functions, forget them, and compare the list that their continuations filled with an expected
 * order. The frame counts asserted are absolute, so they hold only if a test begins at frame 0.
 * Caller receives the waits that call back instead of completing a task.
 */
namespace Korvel.Engine.Tests.Frames;

public class FrameTests : EngineTest
{
    [Fact]
    public void A_second_is_sixty_frames_and_only_unscaled_waits_ignore_the_time_scale()
    {
        // At half scale each frame adds only 1/120 of a scaled second, so the scaled wait ends at
        // frame 120 and the unscaled one at 60.
        Time.Scale = 0.5f;
        var (scaled, unscaled) = (Wait.Seconds(1), Wait.UnscaledSeconds(1));

        StepUntil(() => unscaled.IsCompleted);
        Assert.Equal(60, Time.FrameCount);
        StepUntil(() => scaled.IsCompleted);
        Assert.Equal(120, Time.FrameCount);
    }

    [Fact]
    public void Real_time_counts_the_time_without_frames_and_ignores_the_device_date()
    {
        Clock.Skip(TimeSpan.FromHours(1));
        Clock.UtcNow -= TimeSpan.FromDays(2);
        Assert.Equal((3600, 0), (Time.Real, Time.Now));
    }

    [Fact]
    public void Every_awaiter_of_a_task_continues_in_the_frame_that_completes_it()
    {
        var wait = Wait.Frames(3);
        var frames = new List<int>();
        Follow().Forget();
        Follow().Forget();
        Step(5);
        Assert.Equal([3, 3], frames);

        async Task Follow()
        {
            await wait;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Waits_end_in_the_order_they_began_and_one_begun_as_another_ends_waits_for_a_later_frame()
    {
        var ended = new List<string>();
        using var source = new CancellationTokenSource();
        Loop("a", 3).Forget();
        // Begun between the two loops and called off after one of its two frames, it must leave
        // the order of its neighbours as it was.
        var cancelled = Wait.Frames(2, source.Token);
        Loop("b", 2).Forget();
        // Without this scheduler the continuation could run on a pool thread and race with the
        // loops over the list.
        Wait.Seconds(1).ContinueWith(_ => ended.Add("second"), TaskScheduler.FromCurrentSynchronizationContext());
        Step();
        source.Cancel();
        Step(61);

        Assert.True(cancelled.IsCanceled);
        Assert.Equal(["a1", "b1", "a2", "b2", "a3", "second"], ended);

        async Task Loop(string name, int times)
        {
            for (var i = 1; i <= times; i++)
            {
                var frame = Time.FrameCount;
                await Wait.NextFrame();
                Assert.Equal(frame + 1, Time.FrameCount);
                ended.Add($"{name}{i}");
            }
        }
    }

    [Fact]
    public void A_called_back_wait_ends_among_task_waits_in_the_order_begun_and_its_spares_make_no_garbage()
    {
        var ended = new List<string>();
        var caller = new Caller(ended);
        Later().Forget();
        Wait.Seconds(0.5f, caller, "first");
        Wait.Seconds(1, caller, "second");
        Advance(0.5);
        Assert.Equal(["task", "first"], ended);
        Advance(0.5);
        Assert.Equal(["task", "first", "second"], ended);

        // Again and again, each wait begun from the end of the last: the two spares serve every one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // One wait begun below and 20 more from Waited make 21 calls, or 2.1 of the 3 seconds;
        // with the three entries already there the list ends at 24.
        caller.Again = 20;
        Wait.Seconds(0.1f, caller, "again");
        Advance(3);

        // Growing the list allocates too, so Heard is taken off. It was still 0 at the first
        // reading, since "task" had already given the list room for four entries.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before - caller.Heard);
        Assert.Equal(24, ended.Count);

        async Task Later()
        {
            await Wait.Seconds(0.5f);
            ended.Add("task");
        }
    }

    [Fact]
    public void A_called_back_wait_called_off_never_calls_and_an_old_ticket_leaves_a_later_wait_alone()
    {
        var ended = new List<string>();
        var caller = new Caller(ended);
        var dropped = Wait.Seconds(0.5f, caller, "dropped");
        var kept = Wait.Seconds(1, caller, "kept");
        Wait.Cancel(dropped);
        Advance(2);
        Assert.Equal(["kept"], ended);

        // Both spares serve the next waits; the tickets of the spent ones call off neither, twice over.
        Wait.Seconds(0.5f, caller, "later");
        Wait.Seconds(0.5f, caller, "last");
        Wait.Cancel(dropped);
        Wait.Cancel(kept);
        Wait.Cancel(default);
        Advance(1);
        Assert.Equal(["kept", "later", "last"], ended);
    }

    private sealed class Caller(List<string> ended) : IWaited
    {
        public int Again;
        public long Heard;

        public void Waited(object? state)
        {
            // Only the growth of the list is measured; whatever the new wait below allocates stays
            // out of Heard and so counts against the test.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ended.Add((string)state!);
            Heard += GC.GetAllocatedBytesForCurrentThread() - before;
            if (Again-- > 0)
                Wait.Seconds(0.1f, this, state);
        }
    }

    [Fact]
    public void A_forgotten_task_logs_its_error_but_not_its_cancellation()
    {
        using var source = new CancellationTokenSource();
        var cancelled = Wait.Seconds(5, source.Token);
        cancelled.Forget();
        source.Cancel();
        // Holding off until frame 1 keeps the throw out of the call itself, so it happens inside
        // the step and reaches the forgotten task.
        Wait.Until(() => Time.FrameCount < 1 ? false : throw new InvalidOperationException("Broken")).Forget();
        Step();

        Assert.True(cancelled.IsCanceled);
        ExpectError("Broken");
    }

    [Fact]
    public void A_routine_runs_at_once_and_is_dropped_by_even_a_brief_deactivation()
    {
        var owner = new SceneObject("Owner").Spawn().Transform;
        var ticks = 0;
        var routine = owner.Run(Count());
        Assert.Equal(1, ticks);

        // One tick at the start and two from these steps make 3; the steps after the reactivation
        // must add none.
        Step(2);
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal((3, false), (ticks, routine.IsRunning));

        IEnumerable<Pause> Count()
        {
            for (; ; )
            {
                ticks++;
                yield return Pause.Frame;
            }
        }
    }

    [Fact]
    public void Quit_is_raised_once_while_the_scene_still_stands()
    {
        var witness = new SceneObject("Witness").Spawn();
        var seen = new List<bool>();
        // The value is read while the event is raised, so a scene torn down earlier would give
        // false, and a second raise a second entry.
        Application.Quitting.Subscribe(_ => seen.Add(witness.ActiveInHierarchy));
        EngineLoop.Quit();
        EngineLoop.Quit();
        Assert.Equal([true], seen);
    }
}
