/*
 * Checks how tweens and sequences move a value over time, when they call back and when they die.
 * Most tests animate the one field _value, often through Linear, and collect callbacks in _heard
 * through Say; others move the transform of a fresh Body. New tweens run without being started, so
 * a test builds them, moves time with Advance in seconds or Step in frames, and then reads the
 * value. The test runner makes a new instance for each test, so both fields start out empty.
 */
namespace Korvel.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Tolerance for values reached by summing frame times; end values that must be hit exactly are
    /// compared without it.
    /// </summary>
    private const float Close = 1e-3f;

    private readonly List<string> _heard = [];
    private float _value;

    [Fact]
    public void A_tween_plays_by_itself_slows_down_and_dies_on_completion()
    {
        var tween = Tween
            .To(() => _value, value => _value = value, 8, 1)
            .OnComplete(Say("complete"))
            .OnKill(Say("kill"));
        var finished = tween.WhenFinished();

        Advance(0.5);
        // Half the time gives three quarters of the way, 6 of 8, because the default ease slows
        // down towards the end.
        Assert.Equal(6, _value, Close);
        Advance(0.5);
        // The tween is dead by now, so Restart must neither move the value nor add a second
        // "complete" to the log.
        tween.Restart();
        Step();

        Assert.Equal(8, _value);
        Assert.Equal(["complete", "kill"], _heard);
        Assert.True(finished.IsCompleted);
    }

    [Fact]
    public void A_retargeted_tween_plays_again_from_where_the_value_stands_to_its_new_end()
    {
        // Kept leaves the tween active after its end at 1 s, so there is still something to
        // retarget at 1.5 s.
        var tween = Tween.To(() => _value, value => _value = value, 8, 1).WithEase(Ease.Linear).Kept();
        Advance(1.5);

        // Half way from 8 to 2, then half way from 5 to -4: the run under way gives way to the new one.
        tween.Retarget(2);
        Advance(0.5);
        Assert.Equal(5, _value, Close);
        tween.Retarget(-4);
        Advance(0.5);
        Assert.Equal(0.5f, _value, Close);
        Advance(1);

        Assert.Equal(-4, _value, Close);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_reused_on_restart()
    {
        var tween = Linear(10, 1).WithDelay(1).Kept();
        Advance(0.5);
        // Changed during the delay: the tween must start from 6, which puts it at 8 half way to
        // 10.
        _value = 6;
        Advance(1);
        Assert.Equal(8, _value, Close);

        Advance(1);
        // The restart waits out the delay again and then runs from the remembered 6. Reading the
        // value anew would give 55 half way from 100 to 10.
        _value = 100;
        tween.Restart();
        Advance(1.5);
        Assert.Equal(8, _value, Close);
    }

    [Fact]
    public void A_door_closes_late_and_turns_back_from_where_it_is()
    {
        var door = new Sequence().Append(Linear(100, 0.5f)).AppendInterval(0.5f).Kept().Paused().OnRewind(Say("shut"));
        Advance(1);
        Assert.Equal(0, _value);

        door.PlayForward();
        Advance(2);
        // The sequence stands at its end, 1 s. Going back, the first 0.5 s passes through the
        // interval, so the door stays at 100; the next 0.25 s brings it to 50, and 0.1 s forward
        // adds 20.
        door.PlayBackward();
        Advance(0.5);
        Assert.Equal(100, _value, Close);
        Advance(0.25);
        door.PlayForward();
        Advance(0.1);
        Assert.Equal(70, _value, Close);

        door.PlayBackward();
        Advance(1);
        Assert.Equal((0, false), (_value, door.IsPlaying));
        Assert.Equal(["shut"], _heard);
    }

    /// <summary>
    /// A pass lasts 1 s, so 1.25 s is a quarter into the second: 2.5 when it starts over, 10 - 2.5
    /// when it runs back, 10 + 2.5 when it builds on the first.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10)]
    [InlineData(LoopMode.Yoyo, 7.5f, 0)]
    [InlineData(LoopMode.Incremental, 12.5f, 20)]
    public void Tweens_and_sequences_loop_alike(LoopMode mode, float inSecondPass, float atEnd)
    {
        foreach (var make in new Func<Tween>[] { () => Linear(10, 1), () => new Sequence().Append(Linear(10, 1)) })
        {
            // Both makes animate the same field, so the second must not start from where the first
            // ended.
            _value = 0;
            var tween = make().WithLoops(2, mode);
            Advance(1.25);
            Assert.Equal(inSecondPass, _value, Close);
            Advance(0.75);
            Assert.Equal((atEnd, false), (_value, tween.IsActive));
        }
    }

    [Fact]
    public void A_sequence_places_appended_joined_and_delayed_items()
    {
        var other = 0f;
        var sequence = new Sequence()
            .Append(Linear(10, 0.5f))
            .Join(new Sequence().Append(Tween.To(() => other, value => other = value, 8, 0.8f).WithEase(Ease.Linear)))
            .Append(Linear(20, 0.2f).WithDelay(0.1f))
            .AppendCallback(Say("end"))
            .PrependCallback(() => _value = 5)
            .Kept();
        Assert.Equal(1.1f, sequence.Duration, Close);

        for (var run = 1; run <= 2; run++)
        {
            // The prepended callback sets 5 before the first tween reads its start, so half way to
            // 10 is 7.5, while the other value is at 8 * 0.25 / 0.8 = 2.5. At 1 s the last tween
            // is half way from 10 to 20.
            Advance(0.25);
            Assert.Equal(7.5f, _value, Close);
            Assert.Equal(2.5f, other, Close);
            Advance(0.75);
            Assert.Equal(15, _value, Close);
            Advance(0.1);
            Assert.Equal((20, run), (_value, _heard.Count));
            sequence.Restart();
        }
    }

    [Fact]
    public void Completing_skips_no_callback_of_any_pass()
    {
        // No time is advanced: Complete itself has to run both passes, callbacks included, before
        // it returns.
        new Sequence().AppendCallback(Say("a")).Append(Linear(4, 1)).AppendCallback(Say("b")).WithLoops(2).Complete();

        Assert.Equal(["a", "b", "a", "b"], _heard);
        Assert.Equal(4, _value);
    }

    [Fact]
    public void Callbacks_may_kill_restart_or_fail()
    {
        var killed = new Sequence();
        // Killing the sequence from its own callback must silence both the callback after it and
        // OnComplete.
        killed.AppendCallback(() => killed.Kill()).AppendCallback(Say("after kill")).OnComplete(Say("complete"));
        var again = Linear(1, 0.5f);
        // Restarts itself at each completion: 1.25 s is two passes of 0.5 s and half of a third,
        // hence 0.5 at the end.
        again.OnComplete(again.Restart);
        new Sequence().AppendCallback(() => throw new InvalidOperationException("boom")).AppendCallback(Say("went on"));

        Advance(1.25);

        ExpectError("boom");
        Assert.Equal(["went on"], _heard);
        Assert.Equal(0.5f, _value, Close);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_can_be_killed_by_it()
    {
        var (doomed, button) = (Body(), Body());
        var move = doomed.TweenPosition(Vector3.One, 1).OnComplete(Say("arrived"));
        // The target is given to the inner tween, not to the endless sequence around it, which
        // must still end with that target.
        var bob = new Sequence().Append(doomed.TweenLocalY(1, 1)).WithLoops(Tween.Endless);
        var paused = button.TweenScale(2, 1).Paused();
        var pausedOnDoomed = doomed.TweenScale(2, 1).Paused();
        button.TweenLocalX(3, duration: 0);
        Step();

        doomed.SceneObject.Destroy();
        Tween.KillAllOf(button);
        Advance(2);

        // Destroying the body ends its running, nested and paused tweens; KillAllOf ends the
        // paused one of the button, whose scale therefore stays 1. None of these endings counts as
        // a completion.
        Assert.False(move.IsActive || bob.IsActive || paused.IsActive || pausedOnDoomed.IsActive);
        Assert.Empty(_heard);
        Assert.Equal((3, 1), (button.LocalPosition.X, button.LocalScale.X));
    }

    [Fact]
    public void A_paused_tween_played_again_keeps_its_turn_among_the_others()
    {
        var owner = Body();
        var older = Linear(10, 1).WithTarget(owner).Kept().Paused();
        Linear(-10, 1);
        Advance(0.5);

        // Both move the same value: the newer one, advanced after the older, has the last word.
        older.Play();
        Step();

        Assert.Equal(-10 * 31 / 60f, _value, Close);
    }

    /// <summary>
    /// With the callback in frame 15, a tween listed before the sequence has missed its turn and
    /// moves for 15 frames up to frame 30; one listed after it still moves in frame 15 and gets 16.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_paused_tween_played_by_a_callback_moves_in_that_frame_only_if_its_turn_is_still_ahead(
        bool listedFirst,
        int framesMore
    )
    {
        var owner = Body();
        var (frame, playedIn) = (0, 0);
        Tween? paused = listedFirst ? Linear(1, 10).WithTarget(owner).Kept().Paused() : null;
        new Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() =>
            {
                playedIn = frame;
                paused!.Play();
            });
        // Created after the sequence to come later in the order. The callback reads the variable
        // when it runs, during a later Step, so it finds it set.
        paused ??= Linear(1, 10).WithTarget(owner).Kept().Paused();

        for (frame = 1; frame <= 30; frame++)
            Step();

        // 0.25 s is 15 frames; one frame either way is allowed for rounding in the summed time.
        Assert.InRange(playedIn, 14, 16);
        Assert.Equal((30 - playedIn + framesMore) / 60f, paused.Elapsed, Close);
    }

    /// <summary>
    /// From 20 the shortest way to 300 is 80 back, so half way is -20, read as 340. Going beyond
    /// passes 20 + 140, and a relative turn of 300 passes 20 + 150.
    /// </summary>
    [Theory]
    [InlineData(RotationMode.Shortest, 340)]
    [InlineData(RotationMode.Beyond360, 160)]
    [InlineData(RotationMode.Relative, 170)]
    public void Turning_from_20_by_or_to_300_degrees_passes(RotationMode mode, float halfway)
    {
        var body = Body();
        body.EulerAngles = new Vector3(0, 20, 0);

        body.TweenRotation(new Vector3(0, 300, 0), 1, mode).WithEase(Ease.Linear);
        Advance(0.5);

        Assert.Equal(halfway, body.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_punch_swells_and_returns_to_the_start_scale()
    {
        var body = Body();
        body.PunchScale(Vector3.One, 0.5f, elasticity: 0);
        var scales = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            scales.Add(body.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.8f, 2.1f);
        // The punch lasts 30 frames. With no elasticity the scale never swings below its start,
        // and the last frame lands on it exactly.
        Assert.Equal((1, 1), (scales.Min(), scales[^1]));
    }

    /// <summary>
    /// InCubic gives 0.5 cubed, and InOutQuad gives 1 - 2 * 0.25 squared. OutBack and OutElastic go
    /// past 1 on the way, so progress must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_follow_the_standard_curves(Ease ease, float time, float progress) =>
        Assert.Equal(progress, ease.Evaluate(time), Close);

    private static SceneTransform Body() => new SceneObject("body").Spawn().Transform;

    private Action Say(string text) => () => _heard.Add(text);

    /// <summary>
    /// Moves _value to the given end, not by it, starting from whatever the field holds when the
    /// tween first reads it.
    /// </summary>
    private Tween Linear(float end, float seconds) =>
        Tween.To(() => _value, value => _value = value, end, seconds).WithEase(Ease.Linear);
}
