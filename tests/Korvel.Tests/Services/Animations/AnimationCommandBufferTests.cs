/*
 * Checks that AnimationCommandBuffer collects requests during a frame and plays them in its own
 * run, one per animator: the first request fixes the place in the order, the last one the state
 * and fade. Tests ask through PlayState or through sequence states, then call Step to make the
 * buffer run. Animators built by Animator write each state they enter into _played, so order,
 * count and dropped requests can be read from that list.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Services.Animations;

public sealed class AnimationCommandBufferTests : EngineTest
{
    private static readonly int Idle = AnimationDriver.Hash("Idle");
    private static readonly int Walk = AnimationDriver.Hash("Walk");
    private static readonly int Wave = AnimationDriver.Hash("Wave");

    private readonly AnimationCommandBuffer _buffer;
    /// <summary>
    /// Shared by the recorders of all animators in a test. The test framework makes a new instance
    /// for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _played = [];

    public AnimationCommandBufferTests() =>
        _buffer = new SceneObject("Buffer").Spawn().Add(new AnimationCommandBuffer());

    [Fact]
    public void The_last_request_of_a_frame_wins_with_all_its_values()
    {
        var animator = Animator("A");
        // Lets the animator settle in Rest, which has no recorder, so the list is still empty
        // afterwards.
        Step();

        _buffer.PlayState(animator, Walk, randomizeAnimationTime: false, fadeTime: -1);
        // Replaces the whole earlier request, not just its state: had the fade of -1 survived, the
        // animator would not be in transition below.
        _buffer.PlayState(animator, Wave, randomizeAnimationTime: false, fadeTime: 0.3f);
        Assert.Empty(_played);
        Step();

        Assert.Equal(["A Wave"], _played);
        Assert.Equal(Wave, animator.CurrentStateHash);
        Assert.True(animator.IsInTransition);
    }

    [Fact]
    public void A_crowd_of_sixteen_hundred_asking_in_one_frame_makes_no_garbage()
    {
        var crowd = new List<AnimationDriver>();
        // The controllers are empty because only the asking is measured; no Step follows it.
        for (var i = 0; i < 1600; i++)
            crowd.Add(
                new SceneObject("Body").Spawn().Add(new AnimationDriver { Controller = new AnimationController() })
            );
        Step();

        // Counts what this thread allocates, so any growth of the buffer's storage within the loop
        // would fail the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var body in crowd)
            _buffer.PlayState(body, Walk, false, -1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_crowd_changing_states_twice_in_a_frame_compares_each_request_with_at_most_one_other()
    {
        var crowd = new List<AnimationDriver>();
        for (var i = 0; i < 1600; i++)
            crowd.Add(Animator($"B{i}"));
        Step();

        foreach (var body in crowd)
            _buffer.PlayState(body, Walk, false, -1);
        foreach (var body in crowd)
            _buffer.PlayState(body, Wave, false, 0.2f);
        // The first round finds no earlier request to compare with, and each request of the second
        // finds one, which makes 1600. Scanning all pending requests would take 1,279,200
        // comparisons in the first round alone.
        Assert.Equal(1600, _buffer.RequestsCompared);
        Step();

        // One entry for each body, not two: Walk was replaced before the run and is never entered.
        Assert.Equal(1600, _played.Count);
        Assert.All(crowd, body => Assert.Equal(Wave, body.CurrentStateHash));
        Assert.All(crowd, body => Assert.True(body.IsInTransition));
    }

    [Fact]
    public void A_mixed_frame_plays_each_body_s_last_request_in_the_order_the_bodies_were_first_asked()
    {
        var bodies = new List<AnimationDriver>();
        for (var i = 0; i < 12; i++)
            bodies.Add(Animator($"B{i}"));
        Step();

        // Repeated and interleaved requests, cuts and fades, over two frames; what should come out is worked out the
        // plain way: the first ask places the body, the last one says what it plays.
        var states = new[] { ("Idle", Idle), ("Walk", Walk), ("Wave", Wave) };
        // The fixed seed repeats the same sequence, so a failure can be reproduced.
        var random = new Random(7);
        for (var frame = 0; frame < 2; frame++)
        {
            var expected = new List<(int Body, string State, bool Fades)>();
            // Sixty requests for twelve bodies make repeats certain.
            for (var n = 0; n < 60; n++)
            {
                var body = random.Next(bodies.Count);
                var (name, hash) = states[random.Next(states.Length)];
                var fades = random.Next(2) == 0;
                // A fade of 0.25 should leave the body in transition after the run, and -1 should
                // not.
                _buffer.PlayState(bodies[body], hash, false, fades ? 0.25f : -1);
                var at = expected.FindIndex(e => e.Body == body);
                if (at < 0)
                    expected.Add((body, name, fades));
                else
                    expected[at] = (body, name, fades);
            }
            // Each frame is compared on its own. In the second one, a body may still be fading
            // from the first, and a cut must end that fade.
            _played.Clear();
            Step();

            Assert.Equal(expected.Select(e => $"B{e.Body} {e.State}"), _played);
            foreach (var (body, state, fades) in expected)
            {
                Assert.Equal(AnimationDriver.Hash(state), bodies[body].CurrentStateHash);
                Assert.Equal(fades, bodies[body].IsInTransition);
            }
        }
    }

    [Fact]
    public void Animators_change_in_the_order_they_were_first_asked_for()
    {
        var (a, b) = (Animator("A"), Animator("B"));

        _buffer.PlayState(a, Walk, false, -1);
        _buffer.PlayState(b, Walk, false, -1);
        // A asks again after B but keeps its first place, so A Wave comes before B Walk.
        _buffer.PlayState(a, Wave, false, -1);
        Step();

        Assert.Equal(["A Wave", "B Walk"], _played);
    }

    [Fact]
    public void A_fade_of_zero_is_a_cross_fade_and_a_negative_one_a_cut()
    {
        var (faded, cut) = (Animator("Faded"), Animator("Cut"));
        Step();

        // Zero is the boundary: it counts as a fade, and only values below it cut. Either way the
        // animator must be in Walk after one run.
        _buffer.PlayState(faded, Walk, false, 0);
        _buffer.PlayState(cut, Walk, false, -1);
        Step();

        Assert.Equal(Walk, faded.CurrentStateHash);
        Assert.Equal(Walk, cut.CurrentStateHash);
        Assert.Equal(["Faded Walk", "Cut Walk"], _played[^2..]);
    }

    [Fact]
    public void A_request_for_an_animator_destroyed_before_the_run_is_dropped()
    {
        var animator = Animator("Gone");
        _buffer.PlayState(animator, Walk, false, -1);
        // Destroyed while its request is pending, so the run meets an animator that is gone.
        animator.SceneObject.DestroyNow();
        Step();
        // Asking for a destroyed animator or for null is accepted without an exception and plays
        // nothing.
        _buffer.PlayState(animator, Wave, false, -1);
        _buffer.PlayState(null, Wave, false, -1);
        Step();

        Assert.Empty(_played);
    }

    [Fact]
    public void A_change_asked_for_while_the_buffer_runs_waits_for_the_next_frame()
    {
        var animator = Animator("A");
        var controller = animator.Controller!;
        // Greet asks for Wave on being entered, and it is entered by the buffer, so that request
        // arrives in the middle of a run.
        controller.States.Add(new AnimationState("Greet") { Behaviours = [new Then(_buffer, Wave)] });
        Step();

        _buffer.PlayState(animator, AnimationDriver.Hash("Greet"), false, -1);
        // Had the new request joined the same run, the animator would already be in Wave here.
        Step();
        Assert.Equal(AnimationDriver.Hash("Greet"), animator.CurrentStateHash);

        Step();
        Assert.Equal(Wave, animator.CurrentStateHash);
    }

    [Fact]
    public void A_state_sets_the_speed_at_once_and_the_animation_at_the_buffer_run()
    {
        var animator = Animator("A");
        var sequence = SequenceSSM.CreateAndRun(new SetAnimationsState(animator, Walk, false, -1, animatorSpeed: 2));

        // The sequence is complete before any Step, so a state placed after this one would run
        // before the animation has started.
        Assert.True(sequence.IsCompleted);
        Assert.Equal(2, animator.Speed);
        Assert.Empty(_played);
        Step();
        Assert.Equal(["A Walk"], _played);
    }

    [Fact]
    public void A_state_for_an_agent_plays_on_the_agent_animator_and_one_without_an_agent_plays_nothing()
    {
        var animator = Animator("Agent");
        var walker = animator.SceneObject.Add(
            new MovementBehaviour { navigationAgent = animator.SceneObject.Add(new NavigationAgent()) }
        );
        IAgent agent = new TestAgent(
            walker,
            animator,
            new GenericMovementController(2, 5, AnimHashes.WalkState, AnimHashes.RunState)
        );
        Step();

        // The cast on the null picks the overload for an agent. That state must complete too,
        // without its speed of 3 reaching the animator, which stays at 0.5.
        var sequence = SequenceSSM.CreateAndRun(
            new SetAnimationsState(agent, Wave, false, 0.2f, animatorSpeed: 0.5f),
            new SetAnimationsState((IAgent?)null, Walk, false, -1, animatorSpeed: 3)
        );
        Assert.True(sequence.IsCompleted);
        Assert.Equal(0.5f, animator.Speed);
        Step();

        Assert.Equal(["Agent Wave"], _played);
        Assert.True(animator.IsInTransition);
    }

    [Fact]
    public void Paired_animations_start_in_one_run_and_an_absent_partner_is_skipped()
    {
        var (first, second) = (Animator("First"), Animator("Second"));
        Step();

        // Both pairs are asked for in one frame: the second replaces Wave with Idle for Second,
        // and its missing first partner adds nothing.
        SequenceSSM.CreateAndRun(new StartSyncedAnimations(first, Walk, false, second, Wave, false));
        SequenceSSM.CreateAndRun(new StartSyncedAnimations(null, Walk, false, second, Idle, false));
        Step();

        Assert.Equal(["First Walk", "Second Idle"], _played);
        Assert.True(first.IsInTransition);
    }

    /// <summary>Rests in a first state of its own, and notes each entry into the others.</summary>
    private AnimationDriver Animator(string name)
    {
        // Rest comes first, as the state the driver starts in, and has no recorder, so only
        // entries that were asked for are noted.
        var controller = new AnimationController
        {
            States =
            [
                new("Rest"),
                Recorded("Idle", name),
                Recorded("Walk", name, new AnimationClip { Length = 1, Loop = true }),
                Recorded("Wave", name, new AnimationClip { Length = 1 }),
            ],
        };
        return new SceneObject(name).Spawn().Add(new AnimationDriver { Controller = controller });
    }

    /// <summary>
    /// Animator A entering Walk adds "A Walk", the form the tests compare with.
    /// </summary>
    private AnimationState Recorded(string state, string animator, AnimationClip? clip = null) =>
        new(state, clip) { Behaviours = [new Recorder(_played, $"{animator} {state}")] };

    /// <summary>Asks for the next state as soon as its own is entered.</summary>
    private sealed class Then(AnimationCommandBuffer buffer, int next) : AnimationStateBehaviour
    {
        /// <summary>
        /// Uses a cut, so the driver is in the next state as soon as the buffer plays it.
        /// </summary>
        public override void OnStateEnter(AnimationDriver driver) => buffer.PlayState(driver, next, false, -1);
    }

    /// <summary>
    /// The text is fixed when the state is built, so each state of each animator needs a recorder
    /// of its own.
    /// </summary>
    private sealed class Recorder(List<string> played, string entry) : AnimationStateBehaviour
    {
        public override void OnStateEnter(AnimationDriver driver) => played.Add(entry);
    }
}
