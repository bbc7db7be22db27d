/*
 * Checks a constructor that turns a list of steps into one tween sequence: its length, its timing,
 * its looping and its effect on canvas groups. An appended step opens a new group after the one
 * before, and a joined step starts together with the current group. Most tests describe their
 * steps in a short text that the Constructor helper parses, and read progress from the alpha of
 * the groups it made. Playback starts with Restart on the tween from GetTween, and Advance moves
 * it on.
 */
using Korvel.Ui.Tweens;

namespace Korvel.Tests.Ui.Tweens;

public class TweenConstructorTests : ScreenTest
{
    /// <summary>
    /// Row one: the first group lasts max(0.5, 0.8) = 0.8 and the delayed step 0.1 + 0.2 = 0.3,
    /// together 1.1. Row two: the callback opens a group of its own, so the joined 0.5 follows the
    /// first second. Row three: an interval adds its time even in join mode, 0.5 + 0.3 = 0.8. Row
    /// four: the 0.2 fits inside the 0.4.
    /// </summary>
    public static TheoryData<string, float> Lengths =>
        new()
        {
            { "tween 0.5, join 0.8, tween 0.2 after 0.1", 1.1f },
            { "tween 1, callback, join 0.5", 1.5f },
            { "tween 0.5, join-interval 0.3", 0.8f },
            { "interval 0.4, join 0.2, callback", 0.4f },
        };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_group_lasts_as_long_as_its_longest_member_and_groups_follow_one_another(string steps, float seconds)
    {
        var constructor = Constructor(steps, out _);
        Assert.Equal(seconds, constructor.TotalDuration(), 4);
        // The computed length and the length of the tween really built must agree, since they are
        // asked for separately.
        Assert.Equal(seconds, constructor.GetBrandNewTween(0).TotalDuration, 4);
    }

    /// <summary>
    /// A negative count means endless, zero still plays once, and 3 gives 3 × 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(-1, float.PositiveInfinity)]
    [InlineData(0, 0.5f)]
    [InlineData(3, 1.5f)]
    public void Loops_multiply_the_length_and_endless_ones_last_for_ever(int cycles, float seconds)
    {
        var constructor = Constructor("tween 0.5", out _);
        (constructor.loop, constructor.loopCycles) = (true, cycles);
        Assert.Equal(seconds, constructor.TotalDuration());
    }

    [Fact]
    public void Joined_steps_start_with_their_group_and_a_delayed_step_changes_after_its_delay()
    {
        // The third tween belongs to the second group, which opens at 0.8; with its delay of 0.1
        // it fades from 0.9 to 1.1.
        var constructor = Constructor("tween 0.5, join 0.8, tween 0.2 after 0.1", out var groups);
        constructor.GetTween().Restart();

        Advance(0.05);
        Assert.True(groups[1].Alpha < 1, "The joined step starts with the first.");
        Advance(0.8);
        // At 0.85 the second group has begun but the delay has not run out, so the alpha is
        // untouched.
        Assert.Equal(1, groups[2].Alpha);
        Advance(0.15);
        // At 1.0 the fade is halfway. The last check, at 1.2, comes after its end.
        Assert.InRange(groups[2].Alpha, 0.01f, 0.99f);
        Advance(0.2);
        Assert.Equal(0, groups[2].Alpha);
    }

    [Fact]
    public void A_group_fade_makes_it_usable_or_not_where_the_fade_begins_and_a_restart_replays_its_start_value()
    {
        var holder = RectTransform.NewObject("Popup").Spawn(Root);
        var group = holder.Add(new CanvasGroup { Interactable = false });
        var fadeIn = holder.Add(
            new CanvasGroupTweenComponent
            {
                canvasGroup = group,
                setStartAlpha = true,
                targetAlpha = 1,
                duration = 0.5f,
            }
        );
        var half = holder.Add(new CanvasGroupTweenComponent { canvasGroup = group, targetAlpha = 0.3f });
        // The interval fills 0 to 0.5 and the fade in 0.5 to 1; the fade to 0.3 follows.
        var constructor = new TweenConstructor
        {
            steps =
            [
                new() { stepType = StepType.Interval, interval = 0.5f },
                new() { stepType = StepType.Component, tweenComponent = fadeIn },
                new() { stepType = StepType.Component, tweenComponent = half },
            ],
        };

        constructor.GetTween().Restart();
        Advance(0.25);
        // At 0.25 the interval is still running. The start alpha is already in force, but the
        // group becomes usable only once its fade begins, as the check at 0.75 shows.
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        Advance(0.5);
        Assert.True(group.Interactable);
        Advance(1);
        // A target of 0.3 still leaves the group usable, though it is far from fully visible.
        Assert.Equal((0.3f, true), (group.Alpha, group.Interactable));

        constructor.GetTween().Restart();
        Step();
        // The group stood at 0.3, so a zero right after the restart shows that the start value is
        // applied again.
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void Interrupting_a_sequence_that_was_never_built_does_nothing()
    {
        var constructor = Constructor("tween 0.5", out _);
        // Called before GetTween, so there is no sequence to stop yet; the one built afterwards
        // must not be playing by itself.
        constructor.Interrupt();
        Assert.False(constructor.GetTween().IsPlaying);
    }

    /// <summary>Steps such as "tween 0.5", "join 0.8", "tween 0.2 after 0.1", "interval 1", "join-interval 1", "callback"; each tween fades a group of its own from 1 to 0.</summary>
    private TweenConstructor Constructor(string steps, out List<CanvasGroup> groups)
    {
        // A local list is needed because a local function cannot capture an out parameter; groups
        // points to the same list.
        var made = new List<CanvasGroup>();
        groups = made;
        // The spread runs every step at once, so groups is full on return. It holds one entry per
        // tween in step order: intervals and callbacks add none, so indexes count tweens only.
        return new TweenConstructor { steps = [.. steps.Split(", ").Select(Step)] };

        SequenceStep Step(string text)
        {
            var words = text.Split(' ');
            // A callback has no second word and gets zero. A tween with a delay splits into four
            // words, so the delay is words[3].
            var seconds = words.Length > 1 ? float.Parse(words[1]) : 0;
            // Both tween and join reach the last arm and differ only in mode, so a misspelt step
            // name would also be built as an appended tween.
            return words[0] switch
            {
                "callback" => new() { stepType = StepType.Callback },
                "interval" or "join-interval" => new()
                {
                    stepType = StepType.Interval,
                    interval = seconds,
                    mode = words[0] == "interval" ? TweenMode.Append : TweenMode.Join,
                },
                _ => new()
                {
                    stepType = StepType.Tween,
                    mode = words[0] == "join" ? TweenMode.Join : TweenMode.Append,
                    tweenInfo = new()
                    {
                        type = TweenType.CanvasGroup,
                        canvasGroup = Group(),
                        duration = seconds,
                        delay = words.Length > 3 ? float.Parse(words[3]) : 0,
                        ease = Ease.Linear,
                    },
                },
            };
        }

        CanvasGroup Group()
        {
            var group = RectTransform.NewObject("Group").Spawn(Root).Add(new CanvasGroup());
            made.Add(group);
            return group;
        }
    }
}
