/*
 * Checks when streams deliver and when they stop, for signals, the message broker, timed streams
 * and a reactive list bound to a scene object. Subscribers note what they hear, or the frame they
 * hear it in, in a local list or variable while the test publishes or moves the engine on with
 * Step. The lists are compared whole, so an extra or misplaced delivery fails as surely as a
 * missing one.
 */
namespace Korvel.Engine.Tests.Streams;

public class StreamTests : EngineTest
{
    [Fact]
    public void A_disposed_signal_drops_its_subscribers_without_completing_them()
    {
        var signal = new Signal<int>();
        var heard = new List<string>();
        signal.Subscribe(value => heard.Add($"{value}"), _ => heard.Add("completed"));
        signal.OnNext(1);
        signal.Dispose();
        signal.OnNext(2);
        Assert.Equal(["1"], heard);
    }

    [Fact]
    public void The_broker_delivers_re_entrantly_in_subscription_order_to_the_exact_class()
    {
        var broker = new MessageBroker();
        var heard = new List<string>();
        broker.Receive<object>().Subscribe(_ => heard.Add("base"));
        // Publishes "b" while "a" is still being delivered, so the next subscriber hears "b"
        // first. The filter keeps "b" from publishing itself again without end.
        broker.Receive<string>().Where(text => text == "a").Subscribe(_ => broker.Publish("b"));
        broker.Receive<string>().Subscribe(heard.Add);
        broker.Publish("a");
        Assert.Equal(["b", "a"], heard);
    }

    /// <summary>
    /// At 60 frames a second 0.05 s is three frames and 0.1 s is six. The stream that ticks at once
    /// adds frame 0, before the first Step.
    /// </summary>
    [Theory]
    [InlineData("interval", new[] { 3, 6 })]
    [InlineData("zero interval", new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("frames with first tick", new[] { 0, 4 })]
    [InlineData("timer", new[] { 6 })]
    public void Timed_streams_tick_on_the_engines_frames(string kind, int[] expected)
    {
        var stream = kind switch
        {
            "interval" => FrameStreams.Interval(0.05f),
            "zero interval" => FrameStreams.Interval(0),
            "timer" => Observable.Timer(TimeSpan.FromSeconds(0.1)),
            _ => FrameStreams.EveryFrames(4, tickAtOnce: true),
        };
        var frames = new List<int>();
        stream.Subscribe(_ => frames.Add(Time.FrameCount));
        Step(6);
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Next_frame_is_never_this_one()
    {
        var frame = 0;
        // The zero timer fires in frame 1 and asks for the next frame from there, hence 2.
        FrameStreams.Timer(0).Subscribe(_ => FrameStreams.NextFrame().Subscribe(_ => frame = Time.FrameCount));
        Step(3);
        Assert.Equal(2, frame);
    }

    [Fact]
    public void Frame_work_given_inside_the_frames_own_phase_starts_next_frame_in_the_order_given()
    {
        var heard = new List<string>();
        var given = false;
        FrameStreams
            .EveryUpdate()
            .Take(2)
            .Subscribe(_ =>
            {
                heard.Add($"tick {Time.FrameCount}");
                // Work is given in frame 1 alone. In frame 2 the tick still comes first, as its
                // stream was subscribed before a, b and c.
                if (given)
                    return;
                given = true;
                foreach (var name in new[] { "a", "b", "c" })
                    FrameStreams.NextFrame().Subscribe(_ => heard.Add($"{name} {Time.FrameCount}"));
            });
        Step(4);
        Assert.Equal(["tick 1", "tick 2", "a 2", "b 2", "c 2"], heard);
    }

    [Fact]
    public void A_stream_until_disabled_ends_when_an_ancestor_is_deactivated()
    {
        var parent = new SceneObject("Parent").Spawn();
        var list = new ReactiveList<string>("old");
        var counts = new List<int>();
        list.CountAndChanges.UntilDisabled(parent.AddChild(new SceneObject("Child"))).Subscribe(counts.Add);

        list.Add("new");
        list.Clear();
        // The child's own active flag is not touched, yet its stream ends; otherwise the last Add
        // would put a 1 in the list.
        parent.SetActive(false);
        list.Add("unheard");

        Assert.Equal([1, 2, 0], counts);
    }
}
