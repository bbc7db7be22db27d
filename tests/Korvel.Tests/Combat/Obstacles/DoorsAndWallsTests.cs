/*
 * Exercises the moving and breakable parts of a scene: hinged, double and sliding doors,
 * repairable walls, outdoor triggers and the table of layers that collide. The tests build small
 * object trees, call the trigger handlers directly instead of moving bodies through the physics,
 * and advance simulated time between checks. The doors share one rhythm, opening on the first
 * entry and closing half a second after the last exit. The checks therefore sit just before and
 * just after the expected moments.
 */
using Korvel.Agents.Skins;
using Korvel.Combat.Doors;
using Korvel.Combat.Obstacles;

namespace Korvel.Tests.Combat.Obstacles;

public sealed class DoorsAndWallsTests : EngineTest
{
    private static BoxCollider Person(string name) =>
        new SceneObject(name).Spawn().Add(new BoxCollider { Size = new Vector3(1, 2, 1) });

    /// <summary>
    /// Doors turn about the vertical axis, so the Y angle alone tells how far a leaf is open, in
    /// degrees.
    /// </summary>
    private static float Yaw(SceneTransform leaf) => leaf.LocalRotation.ToEuler().Y;

    [Fact]
    public void A_door_stays_open_while_anyone_stands_in_it_and_closes_half_a_second_after_the_last_one_leaves()
    {
        var frame = new SceneObject("Door");
        var leaf = frame.AddChild(new SceneObject("Leaf")).Transform;
        var door = frame.Add(new HingedDoor { doorObject = leaf, openedAngle = 90 });
        frame.Spawn();
        var (first, second) = (Person("First"), Person("Second"));

        door.OnTriggerEnter(first);
        Advance(0.3);
        door.OnTriggerEnter(second);
        Advance(0.5);
        Assert.Equal(90, Yaw(leaf), 1);

        // One person is still inside, so a full second, well over the closing delay, must not move
        // the door.
        door.OnTriggerExit(first);
        Advance(1);
        Assert.Equal(90, Yaw(leaf), 1);

        // The delay runs from this last exit. At 0.45 s the door is still fully open, at 0.75 s it
        // is in mid swing, and at 1.25 s it is shut.
        door.OnTriggerExit(second);
        Advance(0.45);
        Assert.Equal(90, Yaw(leaf), 1);
        Advance(0.3);
        Assert.InRange(Yaw(leaf), 1, 80);
        Advance(0.5);
        Assert.Equal(0, Yaw(leaf), 1);
        Assert.Equal(0, door.AgentsInDoorway);
    }

    [Fact]
    public void A_closing_door_turns_back_from_where_it_stands_when_someone_comes_again()
    {
        var frame = new SceneObject("Gate");
        var (left, right) = (
            frame.AddChild(new SceneObject("Left")).Transform,
            frame.AddChild(new SceneObject("Right")).Transform
        );
        // The two leaves get different angles, so a mix-up between left and right would show.
        var gates = frame.Add(
            new Gates
            {
                leftDoor = left,
                rightDoor = right,
                leftOpenedAngle = 90,
                rightOpenedAngle = 100,
            }
        );
        frame.Spawn();
        var person = Person("Walker");

        gates.OnTriggerEnter(person);
        Advance(1);
        Assert.Equal((90f, 100f), (Yaw(left), Yaw(right)), new AngleComparer());
        gates.OnTriggerExit(person);
        // Half a second of delay leaves a quarter of a second of closing, which catches the leaves
        // partway.
        Advance(0.75);
        var halfway = Yaw(left);
        Assert.InRange(halfway, 1, 89);
        gates.OnTriggerEnter(person);
        // Just 0.05 s after the new entry the leaf is already wider open than where it was caught.
        // An opening that started again from the closed angle would be far behind that.
        Advance(0.05);
        Assert.True(Yaw(left) > halfway);
        Advance(1);
        Assert.Equal((90f, 100f), (Yaw(left), Yaw(right)), new AngleComparer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sliding_door_slides_along_its_own_axis_and_back(bool yAxis)
    {
        var frame = new SceneObject("Shutter");
        var panel = frame.AddChild(new SceneObject("Panel")).Transform;
        var door = frame.Add(
            new SlidingDoor
            {
                doorObject = panel,
                openedPosition = 2,
                yAxis = yAxis,
            }
        );
        frame.Spawn();
        var person = Person("Walker");

        door.OnTriggerEnter(person);
        Advance(1);
        var open = panel.LocalPosition;
        // The opened position of 2 goes to one axis only, Y when yAxis is set and X otherwise; the
        // others stay at 0.
        Assert.Equal((yAxis ? 0 : 2, yAxis ? 2 : 0, 0), (open.X, open.Y, open.Z));

        door.OnTriggerExit(person);
        // Long enough for the half second of delay and the slide back.
        Advance(1.5);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
    }

    /// <summary>
    /// Compares pairs of angles with a tolerance of half a degree on each side, since a swing need
    /// not end on the exact number.
    /// </summary>
    private sealed class AngleComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.5f && Math.Abs(x.Item2 - y.Item2) < 0.5f;

        /// <summary>
        /// Equal items must have equal hashes, and with a tolerance no hash of the values could
        /// promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// The wall has 100 health, yet 0.01 damage brings it down just as 1000 does: the size of a hit
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(1000f)]
    public void A_wall_falls_at_any_hit_shows_its_repair_stage_by_stage_and_stands_again_after_three_periods(
        float damage
    )
    {
        var root = new SceneObject("Barricade");
        // The order of these five parts is the order of the flags in each check below. The sign is
        // an additional object, visible only while the wall stands.
        var (standing, rubble, half, almost, sign) = (
            root.AddChild(new SceneObject("Standing")),
            root.AddChild(new SceneObject("Rubble")),
            root.AddChild(new SceneObject("Half")),
            root.AddChild(new SceneObject("Almost")),
            root.AddChild(new SceneObject("Sign"))
        );
        // The wall starts in its standing state, so the other stages are hidden beforehand.
        foreach (var stage in new[] { rubble, half, almost })
            stage.SetActive(false);
        var wall = root.Add(
            new Wall
            {
                _newWall = standing,
                _destroyedWall = rubble,
                _intermediateStepsOfWallRepair = [half, almost],
                _additionalObjectsOnWall = [sign],
            }
        );
        root.Spawn();
        Assert.Same(standing, wall.CurrentEnabledWall);

        var hit = new SceneObject("Truck").Spawn().Add(new ObstacleDestroyer { _damage = damage });
        // The destroyer reaches the wall through a collider on the wall's own object.
        hit.OnTriggerEnter(wall.SceneObject.Add(new BoxCollider()));
        Assert.Equal((WallState.Destroyed, false, 0f), (wall.State, wall.IsAlive, wall.CurrentHP));
        Assert.Equal([false, true, false, false, false], Shown(standing, rubble, half, almost, sign));

        // A hit on a fallen wall must not restart the repair. The changes come every 3 seconds
        // from the first hit: rubble at 2.9, half at 3.1, almost at 6.1, still destroyed at 8.9
        // and new again by 9.1.
        wall.TakeDamage(50);
        Advance(2.9);
        Assert.Same(rubble, wall.CurrentEnabledWall);
        Advance(0.2);
        Assert.Equal([false, false, true, false, false], Shown(standing, rubble, half, almost, sign));
        Advance(3);
        Assert.Equal([false, false, false, true, false], Shown(standing, rubble, half, almost, sign));
        Advance(2.8);
        Assert.Equal(WallState.Destroyed, wall.State);
        Advance(0.2);
        Assert.Equal([true, false, false, false, true], Shown(standing, rubble, half, almost, sign));
        Assert.Equal((WallState.New, true, 100f), (wall.State, wall.IsAlive, wall.CurrentHP));
    }

    /// <summary>
    /// Reads each part's own switch, whatever the state of its parents.
    /// </summary>
    private static bool[] Shown(params SceneObject[] parts) => [.. parts.Select(part => part.ActiveSelf)];

    [Fact]
    public void A_wall_switched_off_while_down_stays_down_until_healed()
    {
        var root = new SceneObject("Barricade");
        var (standing, rubble) = (root.AddChild(new SceneObject("Standing")), root.AddChild(new SceneObject("Rubble")));
        rubble.SetActive(false);
        var wall = root.Add(new Wall { _newWall = standing, _destroyedWall = rubble });
        root.Spawn();

        wall.TakeDamage(1);
        // Switching the component off ends the repair under way, and switching it on again does
        // not resume it, so ten seconds later the wall is still down.
        wall.Enabled = false;
        wall.Enabled = true;
        Advance(10);

        Assert.Equal(WallState.Destroyed, wall.State);
        // Even a heal of zero raises the wall, so the call itself matters and not the amount.
        wall.Heal(0);
        Assert.True(standing.ActiveSelf);
    }

    /// <summary>
    /// Records each assignment in order, so a test sees how often and with what value the handler
    /// was told. The getter gives the latest value, or false before the first one.
    /// </summary>
    private sealed class CountingHandler : BaseOutdoorsHandler
    {
        public List<bool> Set { get; } = [];

        public override bool Outdoors
        {
            get => Set.Count > 0 && Set[^1];
            set => Set.Add(value);
        }
    }

    [Fact]
    public void An_outdoor_trigger_tells_the_handler_of_whoever_crosses_it()
    {
        // The handler and the collider sit on sibling children, so the trigger has to find the
        // handler through the body they share.
        var body = new SceneObject("Recruit");
        var handler = body.AddChild(new SceneObject("Look")).Add<CountingHandler>();
        var collider = body.AddChild(new SceneObject("Tap")).Add(new BoxCollider());
        body.Spawn();
        var (outside, inside) = (
            new SceneObject("Yard").Spawn().Add(new OutdoorsTrigger { outdoors = true }),
            new SceneObject("Hall").Spawn().Add(new OutdoorsTrigger { outdoors = false })
        );

        outside.OnTriggerEnter(collider);
        inside.OnTriggerEnter(collider);

        Assert.Equal([true, false], handler.Set);
    }

    /// <summary>
    /// Each pair is checked in both directions because the table must be symmetric. Layer 0 meets
    /// people and itself but neither doorways nor rams, which keeps ordinary objects from opening
    /// doors.
    /// </summary>
    [Theory]
    [InlineData(SceneLayers.People, SceneLayers.Doorways, true)]
    [InlineData(0, SceneLayers.Doorways, false)]
    [InlineData(SceneLayers.Doorways, SceneLayers.Doorways, false)]
    [InlineData(SceneLayers.Rams, SceneLayers.Barricades, true)]
    [InlineData(0, SceneLayers.Rams, false)]
    [InlineData(SceneLayers.People, SceneLayers.Barricades, false)]
    [InlineData(0, SceneLayers.People, true)]
    [InlineData(0, 0, true)]
    public void Doorways_meet_only_people_and_barricades_only_rams(int first, int second, bool meet)
    {
        // The rules are applied before any pair is looked up.
        SceneLayers.Apply();

        Assert.Equal(meet, Physics.LayersMeet(first, second));
        Assert.Equal(meet, Physics.LayersMeet(second, first));
    }
}
