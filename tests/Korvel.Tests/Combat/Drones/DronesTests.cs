/*
 * Checks the life of the drones over the base: spawning, gliding in, hopping between fly points,
 * being tapped down and returning to the pool. Manager builds a template drone, a row of points
 * and the view manager, then activates it with the shared settings. Tests step the engine and look
 * at ProcessingDrones, the list of drones now in flight, and at the count kept for each point.
 */
using Korvel.Combat.Drones;
using Korvel.Shell.Input;

namespace Korvel.Tests.Combat.Drones;

public sealed class DronesTests : EngineTest
{
    /// <summary>
    /// The manager is handed this same object, so a test can change it before or during a run.
    /// Spawn probabilities of 1 take chance out of whether a drone comes.
    /// </summary>
    private readonly DronesSettings _settings = new()
    {
        daySpawnProbability = 1,
        nightSpawnProbability = 1,
        dayDroneLifeTime = 30,
    };

    private DronesViewManager _manager = null!;

    /// <summary>
    /// Stands for the part of a drone that takes clicks. Tap passes it to the manager, which has to
    /// find the drone it belongs to.
    /// </summary>
    private sealed class TapArea : SceneComponent, IClickDispatcher;

    /// <summary>A manager over a row of fly points 20 apart, its drones regular ones.</summary>
    private DronesViewManager Manager(int points = 6, int maxDrones = 3, FixedClock? clock = null)
    {
        var template = new SceneObject("Drone");
        var view = template.AddChild(new SceneObject("View"));
        template.AddChild(new SceneObject("Tap")).Add<TapArea>();
        template.Add(new DroneView { view = view });
        template.Add(new Drone { _droneType = DroneType.Regular, droneView = template.Require<DroneView>() });
        _settings.maxConcurrentDrones = maxDrones;
        _settings.drones =
        [
            new DronePrototypeInfo
            {
                // The template's own component serves as the prototype. A warm-up of 2 puts two
                // idle drones under the manager before any flies.
                drone = template.Require<Drone>(),
                weight = 1,
                warmupCount = 2,
            },
        ];

        var holder = new SceneObject("Drones").Spawn();
        var context = holder.Add(
            new DronesSceneContext
            {
                Points = [.. Enumerable.Range(0, points).Select(i => new Vector3(i * 20, 20, 0))],
                baseCenter = new Vector3(50, 0, -100),
            }
        );
        _manager = holder.Add(new DronesViewManager { dronesSceneContext = context });
        _manager.InitializeAndActivate(_settings, clock);
        return _manager;
    }

    private static void Tap(DronesViewManager manager, Drone drone) =>
        manager.OnChildClick(drone.SceneObject.GetInChildren<TapArea>()!);

    private void AssertPointsHeldOnce()
    {
        var drones = _manager.ProcessingDrones;
        var context = _manager.SceneObject.Require<DronesSceneContext>();
        for (var i = 0; i < context.Points.Length; i++)
        {
            // Exploded drones are left out because a point is given up on the explosion, while the
            // drone stays in the list for a while. A drone without a point has a negative index
            // and matches none.
            var holders = drones.Count(d => !d.Exploded && d.Model.SelectedPointIndex == i);
            Assert.True(holders <= 1, $"Point {i} is held by {holders} drones.");
        }
    }

    [Fact]
    public void Drones_glide_in_hold_a_point_each_hop_only_to_points_near_by_and_leave_into_their_pool()
    {
        var manager = Manager();
        var pooled = manager.SceneObject.Transform.ChildCount;
        Assert.Equal(2, pooled);
        var lastPoint = new Dictionary<Drone, int>();
        var hops = 0;
        var seenFull = false;

        for (var frame = 0; frame < 60 * 90; frame++)
        {
            Step();
            AssertPointsHeldOnce();
            seenFull |= manager.ProcessingDrones.Count == 3;
            foreach (var drone in manager.ProcessingDrones)
            {
                // Positions are compared only while a drone hovers at a point; on its way between
                // points it may be anywhere.
                if (drone.State != DroneState.Observation || drone.Model.SelectedPointIndex < 0)
                    continue;
                var point = drone.Model.SelectedPointIndex;
                if (lastPoint.TryGetValue(drone, out var previous) && previous != point)
                {
                    var distance = Math.Abs(point - previous) * 20;
                    // Points are 20 apart, so one step along the row is 20 and passes, while two
                    // steps make 40 and fail. Staying in place is not counted as a hop.
                    Assert.InRange(distance, 13, 35);
                    hops++;
                }
                lastPoint[drone] = point;
                Assert.Equal(new Vector3(point * 20, 20, 0), drone.Transform.Position);
            }
        }
        // Without these two checks the loop could pass with too few drones flying at once, or with
        // none of them ever changing its point.
        Assert.True(seenFull);
        Assert.True(hops > 0);

        // Stops new drones while the run goes on, so the count can sink to zero as those in flight
        // reach the end of their life.
        _settings.daySpawnProbability = 0;
        StepUntil(() => manager.ProcessingDrones.Count == 0, maxSeconds: 120);
        // Three drones flew; the third was made on demand, and all are idle again.
        Assert.Equal(3, manager.SceneObject.Transform.ChildCount);
        Assert.All(lastPoint.Keys, drone => Assert.False(drone.SceneObject.ActiveSelf));
    }

    [Fact]
    public void No_drone_spawns_while_as_many_fly_as_allowed_and_the_next_comes_the_frame_after_one_is_gone()
    {
        var manager = Manager(maxDrones: 1);
        Advance(3.1);
        var first = Assert.Single(manager.ProcessingDrones);
        // Stays within the drone's life of 30 seconds plus its way in, so the first drone is still
        // flying and still fills the single place.
        Advance(20);
        Assert.Same(first, Assert.Single(manager.ProcessingDrones));

        Tap(manager, first);
        StepUntil(() => manager.ProcessingDrones.Count == 0, maxSeconds: 2);
        Step();

        Assert.Single(manager.ProcessingDrones);
    }

    [Fact]
    public void A_drone_is_downed_once_and_gives_up_its_point_once_even_when_tapped_on_its_way_out()
    {
        // With no time to live the drone soon turns to leave, which lets the test catch it on its
        // way out. It has to be set before the manager is built and spawns a drone.
        _settings.dayDroneLifeTime = 0;
        var manager = Manager(points: 3, maxDrones: 1);
        var downed = new List<Drone>();
        using var sub = manager.OnDestroyedDrones.Subscribe(downed.Add);
        StepUntil(() => manager.ProcessingDrones is [{ Model.MovingType: DroneMovingType.MoveOut }], maxSeconds: 40);
        var drone = manager.ProcessingDrones[0];

        Tap(manager, drone);
        // The second tap meets a drone that is already exploding and must neither report it again
        // nor release its point again.
        Tap(manager, drone);

        Assert.Equal([drone], downed);
        Assert.Equal(DroneState.ProcessExplosion, drone.State);
        // Zero fails both ways: a point still held would show 1, and one given up twice could fall
        // below 0.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, manager.Context.GetPointInfo(i).DronesCount));

        // The point it left is free for the next drone, and only for one.
        StepUntil(() => manager.ProcessingDrones is [{ State: DroneState.Observation }], maxSeconds: 20);
        Assert.Equal(1, manager.Context.GetPointInfo(manager.ProcessingDrones[0].Model.SelectedPointIndex).DronesCount);
    }

    /// <summary>
    /// Both ends count as day: 22:00 and 5:00 are not night, 22:01 and 4:59 are. The stretch
    /// between them crosses midnight.
    /// </summary>
    [Theory]
    [InlineData(22, 0, false)]
    [InlineData(22, 1, true)]
    [InlineData(4, 59, true)]
    [InlineData(5, 0, false)]
    [InlineData(12, 0, false)]
    public void Night_runs_strictly_between_its_start_and_its_end(int hours, int minutes, bool night)
    {
        // The one test that passes a clock. Without it the day settings apply, which is what the
        // other tests rely on when they change them.
        var manager = Manager(clock: new FixedClock(hours, minutes));

        Assert.Equal(night, manager.IsNight());
        StepUntil(() => manager.ProcessingDrones.Count == 1, maxSeconds: 4);
        // A drone's life is that of its time of day, plus its way in from 200 units out at 20 a second.
        var life = manager.ProcessingDrones[0].Model.EndLifeTime - (float)Time.Now;
        // The way in takes 200 / 20 = 10 seconds, so the remaining life is 40 by day and 100 by
        // night. The margin of 0.05 covers the step between the spawn and this reading.
        Assert.InRange(life, (night ? 90 : 30) + 10 - 0.05f, (night ? 90 : 30) + 10 + 0.05f);
    }
}
