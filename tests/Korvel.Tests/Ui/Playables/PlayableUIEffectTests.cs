/*
 * Checks when playable effects report that they are finished, alone, as children of a parent, or
 * in a queue. Each test attaches an effect to a spawned object, plays it, advances the clock and
 * reads Finished. Durations are short and the clock is moved slightly past them, so the order of
 * the waits matters as much as their length.
 */
using Korvel.Agents.Stats;
using Korvel.Ui.Playables;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Ui.Playables;

public class PlayableUIEffectTests : EngineTest
{
    [Fact]
    public void An_effect_finishes_when_its_own_part_and_all_its_children_are_done()
    {
        var slow = Add(new TweenLocalScalePlayableEffect { _duration = 1 });
        slow._target = slow.SceneObject.RectTransform;
        var parent = Add(new DestroyAfterNothing { _children = [slow] });

        // The slow child is not played by the test; the parent's Play starts it. The parent's own
        // part is done at once, so the child's one second alone holds it back.
        parent.Play();
        Assert.False(parent.Finished.CurrentValue);
        Advance(1.1);
        Assert.True(parent.Finished.CurrentValue);
    }

    [Fact]
    public void A_parent_of_an_endless_effect_never_finishes()
    {
        var bob = Add(new TweenLoopPositionPlayableUIEffect { idlePunchDirection = new(0, 20), _duration = 0.2f });
        bob.target = bob.SceneObject.RectTransform;
        var parent = Add(new DestroyAfterNothing { _children = [bob] });
        parent.Play();
        // Three seconds is fifteen times the loop's duration, enough for a child that could end to
        // have done so.
        Advance(3);
        Assert.False(parent.Finished.CurrentValue);
    }

    [Fact]
    public void A_queue_plays_its_effects_one_after_another_and_an_empty_one_is_done_at_once()
    {
        var waits = new[] { Idle(0.5f), Idle(0.5f), Idle(0.5f) };
        var queue = Add(new QueuePlayableUIEffect { effectsList = [.. waits] });
        queue.Play();
        // At 0.6 s one wait of 0.5 s is over; had all three started together, all would be. The
        // later checks fall at 1.1 s and 1.6 s.
        Advance(0.6);
        Assert.Equal([true, false, false], waits.Select(wait => wait.Finished.CurrentValue));
        Advance(0.5);
        Assert.Equal([true, true, false], waits.Select(wait => wait.Finished.CurrentValue));
        Advance(0.5);
        Assert.True(queue.Finished.CurrentValue);

        var empty = Add(new QueuePlayableUIEffect());
        // No time passes before the check, so an empty queue must finish inside Play.
        empty.Play();
        Assert.True(empty.Finished.CurrentValue);
    }

    [Fact]
    public void A_reset_pause_never_finishes_that_play_and_replaying_a_scale_starts_from_its_first_size()
    {
        var wait = Idle(0.5f);
        wait.Play();
        wait.Reset();
        // Twice the delay passes, so a wait that survived the reset would have finished by now.
        Advance(1);
        Assert.False(wait.Finished.CurrentValue);

        var grow = Add(new TweenLocalScalePlayableEffect { _targetScale = new(3, 3, 3), _duration = 1 });
        grow._target = grow.SceneObject.RectTransform;
        grow.Play();
        Advance(0.5);
        grow.Play();
        Step();
        // The first run was halfway from 1 to 3; a scale still near 1 shows that the replay
        // returns to the original size.
        Assert.InRange(grow.Transform.LocalScale.X, 1, 1.2f);
    }

    [Fact]
    public void Particles_outside_the_holder_are_skipped_and_the_effect_still_finishes()
    {
        var holder = Add(new ParticleHolder());
        // The holder is given no particles, so index 7 cannot be found and the delay is what is
        // left to run.
        var sparks = Add(new VFXPlayableEffect { particleIndexes = [7], delayBeforeStart = 0.2f });
        sparks.Initialize(holder);
        sparks.Play();
        Advance(0.3);
        Assert.True(sparks.Finished.CurrentValue);
    }

    private IdlePlayableUIEffect Idle(float seconds) => Add(new IdlePlayableUIEffect { idleDelay = seconds });

    private static T Add<T>(T effect)
        where T : SceneComponent => RectTransform.NewObject(typeof(T).Name).Spawn().Add(effect);

    /// <summary>An effect whose own part is done as soon as it plays.</summary>
    private sealed class DestroyAfterNothing : PlayableUIEffect
    {
        public override void Play()
        {
            base.Play();
            FinishSelfAndWaitForChildren();
        }
    }

    /// <summary>
    /// Stands in as a holder for Initialize; a call to either stat method throws and so fails the
    /// test.
    /// </summary>
    private sealed class ParticleHolder : StatsEffectContainer
    {
        public override bool IsFree => true;

        public override void OnAddStatsChanged(List<StatValue> changes) => throw new NotSupportedException();

        public override void OnAddStatsChanged(List<StatChange> changes) => throw new NotSupportedException();
    }
}
