/*
 * Checks timeline playback and spline paths by the numbers they yield. The constructor clones the
 * truck that Truck builds, and the timeline tests drive that player through Time, Speed, Play and
 * Restart. The truck covers 20 units in 2 seconds, so Travelled is ten times the time played and
 * shows where the pose was left. Listeners have to be attached through OnSignal before the clock
 * is advanced.
 */
namespace Korvel.Engine.Tests.Animations;

public sealed class TimelineTests : EngineTest
{
    private readonly TimelinePlayer _player;

    public TimelineTests() => _player = Cloner.Instantiate(Truck());

    private float Travelled => _player.Transform.LocalPosition.X;

    [Fact]
    public void Time_holds_at_the_end_and_jumping_there_sends_no_signal()
    {
        var signals = 0;
        OnSignal(1, () => signals++);
        _player.Time = 99;
        _player.Evaluate();
        Assert.Equal((20, 0), (Travelled, signals));

        _player.Restart();
        Advance(5);
        Assert.Equal((2, 20, 1), (_player.Time, Travelled, signals));
    }

    [Fact]
    public void A_signal_can_hold_the_timeline_exactly_and_another_can_replay_it()
    {
        var stops = 0;
        OnSignal(0, () => (_player.Speed, stops) = (0, stops + 1));
        OnSignal(1, _player.Restart);

        _player.Play();
        Advance(3);
        Assert.Equal((1, 1.01f), (stops, _player.Time));
        Assert.Equal(10.1f, Travelled, 1e-3f);

        // From 1.01 it takes 0.99 s to the signal at 2, whose Restart leads back to 1.01 after
        // another 1.01 s: 2 of the 3 seconds given.
        _player.Speed = 1;
        Advance(3);
        Assert.Equal((2, 1.01f), (stops, _player.Time));
    }

    /// <summary>
    /// The path is 10 long, so 13 overshoots by 3: Loop gives 3, Reverse comes back to 10 - 3 = 7
    /// and Stop stays at 10.
    /// </summary>
    [Theory]
    [InlineData(PathEnd.Loop, 13, 3)]
    [InlineData(PathEnd.Reverse, 13, 7)]
    [InlineData(PathEnd.Stop, 13, 10)]
    [InlineData(PathEnd.Stop, 2.5f, 2.5f)]
    public void A_path_answers_by_distance_in_world_space(PathEnd end, float distance, float along)
    {
        var path = new SceneObject("path")
            .Spawn()
            .Add(new SplinePath { Points = [default, new(0, 0, 1), new(0, 0, 10)] });
        // A quarter turn lays local Z along world X, which is why X alone is compared.
        path.Transform.EulerAngles = new Vector3(0, 90, 0);

        Assert.Equal(along, path.PointAtDistance(distance, end).X, 1e-3f);
        Assert.Equal(1, path.DirectionAtDistance(distance, end).X, 1e-3f);
    }

    [Fact]
    public void A_closed_path_through_four_points_is_nearly_a_circle()
    {
        Vector3[] points = [new(10, 0, 0), new(0, 0, 10), new(-10, 0, 0), new(0, 0, -10)];
        var path = new SceneObject("track").Add(new SplinePath { Points = points, IsClosed = true });

        Assert.InRange(path.Length, 61, 63);
        // Time 0.875 falls in the closing stretch, where a straight chord would come as near the
        // centre as 7.07.
        Assert.InRange(path.PointAtTime(0.875f).Length(), 9.5f, 10);
    }

    private static TimelinePlayer Truck()
    {
        var truck = new SceneObject("truck");
        var drive = new VectorCurve((0, Vector3.Zero), (2, new Vector3(20, 0, 0))) { IsLinear = true };
        var timeline = new Timeline
        {
            Duration = 2,
            Tracks = [new PoseTrack { Target = truck.Transform, Position = drive }],
            Signals = [new() { Time = 1.01f, Event = new() }, new() { Time = 2, Event = new() }],
        };
        return truck.Add(new TimelinePlayer { Timeline = timeline });
    }

    private void OnSignal(int index, Action action) => _player.Timeline.Signals[index].Event.AddListener(action);
}
