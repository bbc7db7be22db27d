/*
 * Checks how scene objects live: the order of component hooks, switching off, destruction,
 * transforms under moving parents, upward dispatch, and the loading and unloading of scenes. Hook
 * tests get a Probe from NewProbe, which raises Heard in each hook and so fills _calls, while Step
 * runs the frames in which start, update and late update come. Transform tests move a parent and
 * compare world positions. Scene tests register a builder in AssetCatalog, load it through Stage
 * and look at the root objects that remain.
 */
namespace Korvel.Engine.Tests.Scenes;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void A_template_gets_no_hooks_and_start_comes_once_before_the_first_update()
    {
        var probe = NewProbe();
        Step();
        Assert.Empty(_calls);

        probe.SceneObject.Spawn();
        Assert.Equal(["created", "enabled"], _calls);

        Step();
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Step();
        // The second enabled is followed by update without another started, as a component starts
        // only once.
        Assert.Equal("created enabled started update late disabled enabled update late", string.Join(' ', _calls));
    }

    [Theory]
    [InlineData("created", "created")]
    [InlineData("started", "created enabled started disabled")]
    public void A_hook_may_deactivate_its_own_object(string hook, string expected)
    {
        var probe = NewProbe();
        // NewProbe subscribed _calls.Add first, so a call is noted before this handler acts on it.
        // ActiveSelf is passed back so that the disabled hook, which also comes through here, does
        // not switch the object on again.
        probe.Heard += call => probe.SceneObject.SetActive(probe.SceneObject.ActiveSelf && call != hook);
        probe.SceneObject.Spawn();
        Step(2);
        // Switched off in created, the object was never enabled and so gets no disabled. Switched
        // off in started, it gets disabled and no update.
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void A_late_update_with_nothing_to_do_is_left_out_until_it_has_something_again()
    {
        var idle = new SceneObject("Idle").Add<IdleAtWill>();
        idle.SceneObject.Spawn();
        Step();
        Assert.Equal(1, idle.Lates);

        idle.Needed = false;
        Step(2);
        Assert.Equal(1, idle.Lates);

        // Switched off without a need and on again, it stays out; given one while off, it comes back with the switch.
        idle.Enabled = false;
        idle.Enabled = true;
        Step();
        idle.Enabled = false;
        idle.Needed = true;
        Step();
        Assert.Equal(1, idle.Lates);
        idle.Enabled = true;
        Step();
        idle.Needed = true;
        Step();
        // Three in all: the first frame, the frame after the switch came back with a need, and the
        // last one, where setting a need that was already there adds no extra call.
        Assert.Equal(3, idle.Lates);
    }

    [Fact]
    public void A_destroyed_tree_tests_as_absent_from_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent").Spawn();
        var probe = NewProbe();
        parent.AddChild(probe.SceneObject);
        var token = probe.DestroyToken;

        parent.Destroy();
        parent.Destroy();
        // Destroy only marks the tree; the probe counts as alive until the frame run by Step is
        // over.
        Assert.True(probe.IsAlive());
        Step();

        // The reference is still not null, so IsAlive has to look at the state of the object, even
        // when asked through an interface.
        Assert.False(((IProbe)probe).IsAlive());
        Assert.True(token.IsCancellationRequested);
        // Inactive objects are searched too, so null means that the probe is gone and not merely
        // switched off.
        Assert.Null(Stage.Find<IProbe>(includeInactive: true));
        Assert.Equal(["disabled", "destroyed"], _calls[^2..]);
    }

    [Fact]
    public void An_error_in_one_component_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var faulty = new SceneObject("Base").Spawn().AddChild(new SceneObject("Kitchen")).Add<Probe>();
        // Attached after Add, so a hook raised by Add itself would find no handler; the throwing
        // begins with the hooks of the next frame.
        faulty.Heard += _ => throw new InvalidOperationException("Burnt");
        NewProbe().SceneObject.Spawn();
        Step();

        ExpectError("Burnt [Base/Kitchen (Probe)]");
        // Only the healthy probe from NewProbe writes to _calls, so this entry shows that its
        // frame ran to the end.
        Assert.Contains("late", _calls);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_otherwise()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.SetPose(new Vector3(10, 0, 0), Rotations.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        var (kept, moved) = (new SceneObject("Kept").Transform, new SceneObject("Moved").Transform);
        kept.Position = moved.Position = new Vector3(0, 0, 3);

        kept.SetParent(parent);
        moved.SetParent(parent, keepWorldPose: false);

        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0, 3), kept.Position), 1e-4);
        // The parent doubles what is under it, so the local scale has to become a half for the
        // world scale to stay one.
        Assert.Equal(Vector3.One, kept.WorldScale);
        // The local (0, 0, 3) is doubled to (0, 0, 6), turned by 90 degrees to (6, 0, 0) and moved
        // by 10 along X.
        Assert.Equal(0, Vector3.Distance(new Vector3(16, 0, 0), moved.Position), 1e-4);
    }

    [Fact]
    public void A_child_placed_in_the_world_follows_every_move_of_its_parent_before_it()
    {
        var (grandparent, parent) = (new SceneObject("Yard").Transform, new SceneObject("Cart").Transform);
        parent.SetParent(grandparent);
        var child = new SceneObject("Crate").Transform;
        child.SetParent(parent);
        var spot = new Vector3(1, 2, 3);

        child.Position = spot;
        parent.LocalPosition = new Vector3(5, 0, 0);
        // The value is the same as before but the parent has moved. Worked out from the parent's
        // earlier pose, the child would end up at (6, 2, 3).
        child.Position = spot;
        grandparent.LocalRotation = Rotations.Euler(0, 90, 0);
        child.Position = spot;
        Assert.Equal(0, Vector3.Distance(spot, child.Position), 1e-4);

        parent.LocalScale = new Vector3(2);
        child.Position = spot;
        Assert.Equal(0, Vector3.Distance(spot, child.Position), 1e-4);
        // Into the parent's space and back must give the same point with the offset, the doubled
        // scale and the grandparent's turn all in play.
        Assert.Equal(0, Vector3.Distance(spot, parent.TransformPoint(parent.InverseTransformPoint(spot))), 1e-4);
    }

    [Fact]
    public void A_part_follows_every_move_of_its_body_whether_or_not_it_was_read_in_between()
    {
        var body = new SceneObject("Body").Transform;
        var (arm, hand, tag) = (
            new SceneObject("Arm").Transform,
            new SceneObject("Hand").Transform,
            new SceneObject("Tag").Transform
        );
        arm.SetParent(body);
        hand.SetParent(arm);
        tag.SetParent(body);
        arm.LocalPosition = new Vector3(1, 0, 0);
        hand.LocalPosition = new Vector3(0, 1, 0);
        tag.LocalPosition = new Vector3(0, 0, 1);
        Assert.Equal(new Vector3(1, 1, 0), hand.Position);

        body.Position = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(11, 0, 0), arm.Position);
        // Since the last move only arm has been read. hand was read one move earlier and tag not
        // at all, and both must still arrive at the new place.
        body.Position = new Vector3(20, 0, 0);
        Assert.Equal(new Vector3(21, 1, 0), hand.Position);
        Assert.Equal(new Vector3(20, 0, 1), tag.Position);

        arm.LocalPosition = new Vector3(2, 0, 0);
        body.Position = new Vector3(30, 0, 0);
        Assert.Equal(new Vector3(32, 1, 0), hand.Position);
        // The turn carries +Z to +X and +X to -Z: the tag's offset (0, 0, 1) becomes (1, 0, 0),
        // and the hand's (2, 1, 0) becomes (0, 1, -2), both counted from X = 30.
        body.LocalRotation = Rotations.Euler(0, 90, 0);
        Assert.Equal(0, Vector3.Distance(new Vector3(31, 0, 0), tag.Position), 1e-4);
        Assert.Equal(0, Vector3.Distance(new Vector3(30, 1, -2), hand.Position), 1e-4);
    }

    [Fact]
    public void A_part_read_under_one_body_and_moved_to_another_follows_only_the_new_one()
    {
        var (first, second) = (new SceneObject("First").Transform, new SceneObject("Second").Transform);
        var (hat, scarf) = (new SceneObject("Hat").Transform, new SceneObject("Scarf").Transform);
        hat.SetParent(first);
        scarf.SetParent(first);
        second.Position = new Vector3(0, 0, 10);
        hat.LocalPosition = scarf.LocalPosition = new Vector3(0, 2, 0);
        Assert.Equal(new Vector3(0, 2, 0), hat.Position);
        Assert.Equal(new Vector3(0, 2, 0), scarf.Position);

        // The local (0, 2, 0) is kept and now counts from second, which gives (0, 2, 10).
        hat.SetParent(second, keepWorldPose: false);
        Assert.Equal(new Vector3(0, 2, 10), hat.Position);
        second.Position = new Vector3(0, 0, 20);
        Assert.Equal(new Vector3(0, 2, 20), hat.Position);
        // The old body moves only after hat has left it: scarf must follow, hat must stay.
        first.Position = new Vector3(5, 0, 0);

        Assert.Equal(new Vector3(0, 2, 20), hat.Position);
        Assert.Equal(new Vector3(5, 2, 0), scarf.Position);
    }

    [Fact]
    public void Upward_dispatch_reaches_every_enabled_handler_of_the_nearest_object_only()
    {
        var top = new SceneObject("Top").Spawn();
        var middle = top.AddChild(new SceneObject("Middle"));
        var sender = middle.AddChild(new SceneObject("Sender"));
        top.Add<Probe>();
        sender.Add<Probe>();
        IProbe[] expected = [middle.Add<Probe>(), middle.Add<Probe>()];
        // A disabled handler on the nearest object is passed over and does not send the search
        // further up.
        middle.Add<Probe>().Enabled = false;

        var reached = new List<IProbe>();
        // Without the sender, whose own probe would be nearest, middle is the first object with a
        // handler, so the probe on top is not reached. The order is that in which the probes were
        // added.
        Dispatch.Upward<IProbe>(sender, reached.Add, includeSender: false);

        Assert.Equal(expected, reached);
    }

    [Fact]
    public void A_single_load_replaces_the_other_scenes_but_not_the_marked_objects()
    {
        AssetCatalog.RegisterScene("Town", () => [new SceneObject("House")]);
        var (lost, kept) = (new SceneObject("Lost").Spawn(), new SceneObject("Kept").Spawn());
        Stage.KeepAcrossLoads(kept);

        Finish(Stage.Load("Town"));
        var extra = Finish(Stage.Load("Town", additive: true));
        // The first load took Lost away and spared Kept; the additive one put a second House
        // beside the first.
        Assert.Equal(["Kept", "House", "House"], Stage.Roots().Select(root => root.Name));

        Finish(Stage.Unload(extra));
        Assert.Equal(["Kept", "House"], Stage.Roots().Select(root => root.Name));
        Assert.False(lost.IsAlive());

        // An empty scene made to take over while every loaded one goes.
        var empty = Stage.CreateScene("quit");
        Stage.MainScene = empty;
        // The scenes are copied to a list first, because the loop unloads them while it walks.
        foreach (var scene in Stage.Scenes.Where(scene => scene != empty).ToList())
            Finish(Stage.Unload(scene));
        Assert.Equal(["Kept"], Stage.Roots().Select(root => root.Name));
        Assert.Contains(empty, Stage.Scenes);
    }

    [Fact]
    public void A_scene_built_ahead_on_a_worker_is_taken_by_its_first_load_and_later_loads_build_it_afresh()
    {
        var builders = new List<int>();
        AssetCatalog.RegisterScene("Town", () =>
        {
            // The builder can run on a worker thread, so the list is locked while it grows.
            lock (builders)
                builders.Add(Environment.CurrentManagedThreadId);
            return [new SceneObject($"House {builders.Count}")];
        });

        AssetCatalog.Prebuild("Town");
        // Asking twice must not build twice, or Assert.Single below would find two entries.
        AssetCatalog.Prebuild("Town");
        Stage.LoadNow("Town");
        Assert.Equal(["House 1"], Stage.Roots().Select(root => root.Name));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(builders));

        // The first load has used up the scene built ahead, so this one runs the builder again,
        // now on the test's own thread.
        Stage.LoadNow("Town");
        Assert.Equal(["House 2"], Stage.Roots().Select(root => root.Name));
        Assert.Equal(Environment.CurrentManagedThreadId, builders[1]);
    }

    [Fact]
    public void A_scene_that_fails_to_build_ahead_fails_its_load_with_the_builders_own_error()
    {
        AssetCatalog.RegisterScene("Ruin", () => throw new InvalidDataException("no plan for the ruin"));

        AssetCatalog.Prebuild("Ruin");
        // The failed build stays quiet until the load. Assert.Throws accepts only the exact type,
        // so an error wrapped in an AggregateException would fail here.
        var error = Assert.Throws<InvalidDataException>(() => Stage.LoadNow("Ruin"));
        Assert.Equal("no plan for the ruin", error.Message);
        // An unregistered name is refused by Prebuild itself, without waiting for a load.
        Assert.Throws<KeyNotFoundException>(() => AssetCatalog.Prebuild("Nowhere"));
    }

    [Fact]
    public void A_scene_built_ahead_in_another_way_is_loaded_even_when_what_follows_its_build_fails()
    {
        AssetCatalog.RegisterScene("Town", () => [new SceneObject("House")]);

        // The second argument builds in place of the registered builder. The third fails after
        // that, which must end up in the log and leave the built scene usable.
        AssetCatalog.Prebuild(
            "Town",
            () => [new SceneObject("House built in parts")],
            _ => throw new InvalidOperationException("no pictures to read")
        );
        Stage.LoadNow("Town");

        Assert.Equal(["House built in parts"], Stage.Roots().Select(root => root.Name));
        ExpectError("no pictures to read");
    }

    /// <summary>
    /// Returns the probe on an object that is not spawned yet. No hook has come by then, so the
    /// handler is in place before created, and the caller decides when to spawn.
    /// </summary>
    private Probe NewProbe()
    {
        var probe = new SceneObject("Probe").Add<Probe>();
        probe.Heard += _calls.Add;
        return probe;
    }

    /// <summary>
    /// Has no members; it lets Find, IsAlive and Dispatch be tried with an interface instead of a
    /// component class.
    /// </summary>
    private interface IProbe;

    private sealed class IdleAtWill : SceneComponent
    {
        private bool _needed = true;

        public int Lates { get; private set; }

        public bool Needed
        {
            get => _needed;
            set
            {
                _needed = value;
                // NeedsLateUpdate is a plain getter and announces nothing, so a change is reported
                // here, after the field holds the new value.
                LateUpdateNeedChanged();
            }
        }

        protected override bool NeedsLateUpdate => _needed;

        protected override void OnLateUpdate() => Lates++;
    }

    private sealed class Probe : SceneComponent, IProbe
    {
        /// <summary>
        /// Null until a handler is attached, which is why the hooks raise it with a null check.
        /// </summary>
        public event Action<string>? Heard;

        protected override void OnCreated() => Heard?.Invoke("created");

        protected override void OnEnabled() => Heard?.Invoke("enabled");

        protected override void OnStarted() => Heard?.Invoke("started");

        protected override void OnUpdate() => Heard?.Invoke("update");

        protected override void OnLateUpdate() => Heard?.Invoke("late");

        protected override void OnDisabled() => Heard?.Invoke("disabled");

        protected override void OnDestroyed() => Heard?.Invoke("destroyed");
    }
}
