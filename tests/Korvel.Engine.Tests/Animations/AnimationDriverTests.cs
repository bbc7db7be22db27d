/*
 * Checks how an AnimationDriver plays, fades, sends events and obeys parameters, by the height of
 * one bone, the names a Receiver has heard and counts of allocations and pose work. Rig builds the
 * body: Attack lifts the hand from its built height of 5 by 10 over one second, so half a second
 * in it stands at 10, and from one second on at 15. Step runs frames of a sixtieth of a second,
 * and Advance runs a span given in seconds.
 */
namespace Korvel.Engine.Tests.Animations;

public sealed class AnimationDriverTests : EngineTest
{
    /// <summary>
    /// States and parameters are addressed by the hash of their name, in which case counts.
    /// </summary>
    private static readonly int Idle = AnimationDriver.Hash("Idle");
    private static readonly int Attack = AnimationDriver.Hash("Attack");
    private static readonly int Walk = AnimationDriver.Hash("Walk");

    private readonly AnimationDriver _driver;

    /// <summary>
    /// xUnit makes a new instance for each test, so no body, heard event or parameter is carried
    /// over to the next one.
    /// </summary>
    public AnimationDriverTests() => _driver = Rig().Spawn().Require<AnimationDriver>();

    private List<string> Heard => _driver.Require<Receiver>().Heard;

    [Fact]
    public void Normalised_time_grows_past_one_while_the_last_pose_holds()
    {
        // Fire, at 0, lies behind the starting point and is not sent; Damage, at 0.7, is passed on
        // the way to 1.5.
        _driver.Play(Attack, normalizedTime: 0.5f);
        Advance(1);

        Assert.Equal(1.5f, _driver.NormalizedTime, 1e-3f);
        Assert.Equal(15, HandHeight(_driver), 1e-3f);
        Assert.Equal(["Damage"], Heard);
    }

    [Fact]
    public void A_body_playing_a_state_it_has_played_makes_no_garbage_frame_after_frame()
    {
        _driver.Play(Attack);
        Step(10);
        _driver.CrossFade(Walk, 0.2f);
        // Thirty frames last half a second, so the 0.2 second fade is over and only the walk runs
        // while allocations are counted.
        Step(30);
        // The walk's steps are heard on: room for them is made beforehand.
        Heard.Capacity = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_first_play_of_a_clip_on_bones_the_body_knows_makes_no_garbage()
    {
        // What runs once a process, whatever the kind, has run before the count, as when another test came first.
        var other = Rig().Spawn().Require<AnimationDriver>();
        other.Play(Idle);
        Step();
        other.Play(Walk);
        Step();
        // The kind's states are looked up by name from its first play on, whichever body plays.
        _driver.Play(Idle);
        Step();
        Heard.Capacity = 1000;

        // The play and its first frame are counted together, so that work put off from one to the
        // other would still show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _driver.Play(Walk);
        Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the play took effect, since one that was ignored would allocate nothing
        // either.
        Assert.Equal(Walk, _driver.CurrentStateHash);
    }

    [Fact]
    public void Events_come_once_a_pass_and_in_order_even_on_a_long_frame()
    {
        _driver.Play(Walk);
        // At 150 passes a second, one frame covers 2.5 passes: left at 0, 1 and 2, right at 0.5
        // and 1.5. The right at 2.5 falls on the frame's very edge, so only the first five names
        // are compared.
        _driver.SetFloat(AnimationDriver.Hash("pace"), 150);
        Step();
        Assert.Equal(["left", "right", "left", "right", "left"], Heard[..5]);

        _driver.SetFloat(AnimationDriver.Hash("pace"), 1);
        // Goes from 2.5 to 3.75 passes. Whichever frame sends the right at 2.5, the left at 3 and
        // the right at 3.5 bring the total to 8.
        Advance(1.25);
        Assert.Equal(8, Heard.Count);
    }

    [Fact]
    public void A_fade_blends_poses_and_loses_no_event_of_either_state()
    {
        Step();
        _driver.CrossFade(Attack, 0.5f);
        // Halfway through the fade, Attack has raised its hand by 2.5 and counts for half, which
        // gives 6.25.
        Advance(0.25);
        Assert.True(_driver.IsInTransition);
        Assert.Equal(5 + 2.5f / 2, HandHeight(_driver), 1e-2f);

        Advance(0.25);
        // Attack is at 0.5 here and runs on while it fades out, so it still passes Damage at 0.7.
        _driver.CrossFade(Idle, 0.5f);
        Advance(0.6);

        Assert.Equal(["Fire", "Damage"], Heard);
        Assert.Equal((5, false), (HandHeight(_driver), _driver.IsInTransition));
    }

    [Fact]
    public void Fading_to_the_current_state_restarts_it_without_doubling_events()
    {
        _driver.Play(Attack);
        Advance(0.5);
        // The outgoing pass would reach 0.7 during the fade as well; Damage is expected once, from
        // the new pass, while Fire comes again with the restart.
        _driver.CrossFade(Attack, 0.5f);
        Advance(2);

        Assert.Equal(["Fire", "Fire", "Damage"], Heard);
    }

    [Fact]
    public void A_trigger_takes_the_transition_whose_integer_matches_and_is_used_up()
    {
        _driver.SetInteger(AnimationDriver.Hash("index"), 1);
        _driver.SetTrigger(AnimationDriver.Hash("move"));
        Step();
        Assert.Equal(Attack, _driver.CurrentStateHash);

        // The index is still 1, so staying in Idle over two frames shows that the trigger was
        // spent by the first transition.
        _driver.Play(Idle);
        Step(2);
        Assert.Equal(Idle, _driver.CurrentStateHash);
        // Idle was entered once at the start and once by the Play above.
        Assert.Equal(2, _driver.GetInteger(AnimationDriver.Hash("entries")));
    }

    [Fact]
    public void Unknown_states_and_parameters_change_nothing()
    {
        _driver.Play(Attack);
        _driver.Play(AnimationDriver.Hash("idle"));
        _driver.CrossFade(0, 0.2f);
        // Setting a parameter that the controller does not list must not create it, which
        // HasParameter checks below.
        _driver.SetFloat(7, 1);

        Assert.Equal((Attack, false), (_driver.CurrentStateHash, _driver.HasParameter(7)));
    }

    [Fact]
    public void A_clone_or_a_pooled_body_starts_from_the_built_pose()
    {
        _driver.Play(Attack);
        Advance(2);

        // The hand stands at 15 at this point, so a height of 5 on both bodies shows that neither
        // keeps the played pose.
        var clone = Cloner.Instantiate(_driver);
        _driver.SceneObject.SetActive(false);
        _driver.SceneObject.SetActive(true);
        Step();

        Assert.Equal((5, 5), (HandHeight(_driver), HandHeight(clone)));
    }

    [Fact]
    public void A_body_posed_only_in_view_still_sends_its_events_and_shows_its_right_pose_the_frame_it_is_seen()
    {
        var eye = new SceneObject("eye");
        eye.Add(new Camera { OrthographicSize = 10 });
        eye.Transform.Position = new Vector3(0, 0, -50);
        eye.Spawn();
        // Far outside the camera's view, which lies around the origin where the first body stands.
        var away = new Vector3(500, 0, 0);
        var hidden = Rig().Spawn().Require<AnimationDriver>();
        var watched = Rig().Spawn().Require<AnimationDriver>();
        (hidden.PosesOnlyInView, hidden.Transform.Position, watched.Transform.Position) = (true, away, away);

        foreach (var driver in (AnimationDriver[])[_driver, hidden, watched])
            driver.Play(Attack);
        Advance(0.5);
        // Only a body that asks for it stops posing out of view: the others' bones may be read by the game.
        Assert.Equal((10, 5, 10), (HandHeight(_driver), HandHeight(hidden), HandHeight(watched)));
        // The first body and the watched one; the hidden body did not ask.
        Assert.Equal(2, AnimationDriver.AskedToPoseLastFrame);
        Assert.Equal(["Fire"], hidden.Require<Receiver>().Heard);

        // A fade begun out of view starts from the pose the body would have shown.
        foreach (var driver in (AnimationDriver[])[_driver, hidden])
            driver.CrossFade(Idle, 0.5f);
        Advance(0.25);
        hidden.Transform.Position = new Vector3(1, 0, 0);
        _driver.Transform.Position = new Vector3(1, 0, 0);
        // Both bodies are now in view with the fade a little over half done, so their hands must
        // agree and still be clearly above 5.
        Step();

        Assert.Equal(HandHeight(_driver), HandHeight(hidden), 1e-4f);
        Assert.NotEqual(5, HandHeight(hidden), 1e-2f);
    }

    [Fact]
    public void What_hangs_on_a_bone_follows_its_pose_though_nothing_reads_the_bone_itself()
    {
        var item = new SceneObject("item");
        _driver.SceneObject.Find("hand")!.AddChild(item);
        item.Transform.LocalPosition = new Vector3(0, 1, 0);
        _driver.Play(AnimationDriver.Hash("Reach"));
        Advance(0.5);
        // The hand's built 5, half of the clip's rise of 10, and the item's own 1 above the hand.
        Assert.Equal(11, item.Transform.Position.Y, 1e-3f);
        // Read every frame, as a held gun's muzzle is.
        Step();
        Assert.Equal(11 + 10f / 60, item.Transform.Position.Y, 1e-3f);

        // A clip that brings a bone not posed before, while no bone has been read since the last pose: the new bone
        // had worked out its world pose already.
        Step();
        var tail = _driver.SceneObject.Find("tail")!.Transform;
        // Reach has no track for the tail. This read makes the tail work out its world pose, which
        // the next clip must then replace.
        Assert.Equal(0, tail.Position.Y);
        _driver.Play(Attack, normalizedTime: 0.5f);
        Step();
        Assert.Equal(5 + 10f / 60, tail.Position.Y, 1e-3f);
        Assert.Equal(11 + 10f / 60, item.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_pose_is_worked_out_once_when_a_bone_is_read_and_not_while_nothing_reads_one()
    {
        var hand = _driver.SceneObject.Find("hand")!.Transform;
        _driver.Play(Attack);
        Step();
        _ = hand.Position;
        var before = PoseWork.Count;

        Step(10);
        Assert.Equal(before, PoseWork.Count);
        // One frame before the count and ten after it make eleven sixtieths of a second, though
        // the ten unread frames were never posed.
        Assert.Equal(5 + 10 * 11f / 60, hand.Position.Y, 1e-3f);
        // The whole body was posed for the hand.
        Assert.Equal(10 * 11f / 60, _driver.SceneObject.Find("tail")!.Transform.Position.Y, 1e-3f);
        Assert.Equal(before + 1, PoseWork.Count);
    }

    [Fact]
    public void A_bone_the_game_moves_keeps_the_move_until_the_clip_changes_that_part()
    {
        var hand = _driver.SceneObject.Find("hand")!.Transform;
        _driver.Play(Attack);
        Advance(0.5);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        (hand.LocalPosition, hand.LocalRotation) = (new Vector3(3, 0, 0), turn);
        Assert.Equal(new Vector3(3, 0, 0), hand.Position);

        Step();
        // The clip moves the hand's position every frame and never turns it.
        Assert.Equal(turn, hand.LocalRotation);
        // The clip sets the whole position, so the 3 along X is lost as well.
        Assert.Equal(10 + 10f / 60, hand.Position.Y, 1e-3f);
        Assert.Equal(0, hand.Position.X);
    }

    /// <summary>
    /// Reading the world position is itself what makes a waiting pose be worked out, so a call can
    /// raise PoseWork.Count.
    /// </summary>
    private static float HandHeight(AnimationDriver driver) => driver.SceneObject.Find("hand")!.Transform.Position.Y;

    /// <summary>
    /// Returns a body not yet spawned; callers spawn it themselves.
    /// </summary>
    private static SceneObject Rig()
    {
        // Linear keys keep the height proportional to time, on which the expected numbers rest.
        // The curve's values are added to the place where the bone was built.
        var raise = new VectorCurve((0, Vector3.Zero), (1, new Vector3(0, 10, 0))) { IsLinear = true };
        // The events are listed out of time order on purpose of the checks: Fire must still be
        // heard before Damage.
        var attack = new AnimationClip
        {
            Tracks = [new("hand") { Position = raise }, new("tail") { Position = raise }],
            Events = [new(0.7f, "Damage"), new(0, "Fire")],
        };
        var walk = new AnimationClip { Loop = true, Events = [new(0, "left"), new(0.5f, "right")] };
        var reach = new AnimationClip { Tracks = [new("hand") { Position = raise }] };
        var toWalk = new AnimationTransition("Walk") { Trigger = "move", When = ("index", 0) };
        // Idle has no clip, so a body in it shows the built pose. The two transitions share a
        // trigger and differ only in the index they ask for.
        var idle = new AnimationState("Idle")
        {
            Behaviours = [new EntryCounter()],
            // A copy with other names goes where its own names say.
            Transitions = [toWalk, toWalk with { To = "Attack", When = ("index", 1) }],
        };

        var body = new SceneObject("body");
        body.AddChild(new SceneObject("hand"));
        body.AddChild(new SceneObject("tail"));
        body.Find("hand")!.Transform.LocalPosition = new Vector3(0, 5, 0);
        body.Add(new Receiver());
        body.Add(new AnimationDriver()).Controller = new AnimationController
        {
            States = [idle, new("Attack", attack), new("Walk", walk) { SpeedParameter = "pace" }, new("Reach", reach)],
            Parameters = [new("pace", 1), new("move"), new("index"), new("entries")],
        };
        return body;
    }

    private sealed class EntryCounter : AnimationStateBehaviour
    {
        private static readonly int Entries = AnimationDriver.Hash("entries");

        public override void OnStateEnter(AnimationDriver driver) =>
            driver.SetInteger(Entries, driver.GetInteger(Entries) + 1);
    }

    /// <summary>
    /// Sits on the driver's own object and keeps names in the order they arrive, repeats included,
    /// so that tests can check order and count together.
    /// </summary>
    private sealed class Receiver : SceneComponent, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void AnimationEvent(string context) => Heard.Add(context);
    }
}
