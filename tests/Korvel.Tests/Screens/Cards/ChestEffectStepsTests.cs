/*
 * Exercises the steps of an opening effect, alone and chained by a composite, without waiting for
 * real time. A composite plays its stages in order, listening only to the current one; a skip runs
 * through the stages until one refuses it, and that stage must then finish by itself before the
 * next one plays. Each test builds its stages through the helpers below, starts the composite with
 * Play, then drives it by Skip, a button press or a direct Finish. Counters on OnFinished show
 * when the end is announced and how often.
 */
using Korvel.Engine.Animations;
using Korvel.Screens.Cards;

namespace Korvel.Tests.Screens.Cards;

/// <summary>A step that finishes only when told to, as a timeline does at its end; it skips when allowed to.</summary>
public sealed class HeldStep : ChestOpenEffectStep
{
    /// <summary>
    /// While true, Skip ends the step; setting it to false makes the step refuse, so a composite
    /// would stop at it.
    /// </summary>
    public bool Skippable = true;
    public int Plays;

    public override void Play()
    {
        base.Play();
        Plays++;
    }

    /// <summary>
    /// A refusal leaves Playing untouched. An accepted skip clears it without calling Finish, so
    /// the caller learns of the end from the returned value alone.
    /// </summary>
    public override bool Skip()
    {
        if (Skippable)
            Playing = false;
        return Skippable;
    }
}

public class ChestEffectStepsTests
{
    /// <summary>
    /// Gives each step a spawned object of its own, so that switching one step's object on or off
    /// leaves the others alone. The active flag is set before the component is added.
    /// </summary>
    private static T Step<T>(string name, bool active = true)
        where T : SceneComponent, new()
    {
        var item = RectTransform.NewObject(name).Spawn();
        item.SetActive(active);
        return item.Add<T>();
    }

    private static ChestEffectComposite Composite(params ChestOpenEffectStep[] stages)
    {
        var composite = Step<ChestEffectComposite>("Composite");
        composite._effectStages = stages;
        return composite;
    }

    /// <summary>
    /// The hint starts switched off, so a test can tell from its object being active that the step
    /// has begun to play.
    /// </summary>
    private static (WaitForButtonStep Wait, Button Button) Waiting()
    {
        var button = RectTransform.NewObject("Tap").Spawn().Add<Button>();
        var wait = Step<WaitForButtonStep>("Hint", active: false);
        wait._button = button;
        return (wait, button);
    }

    [Fact]
    public void A_skip_hurries_the_steps_up_to_the_one_that_waits_and_the_press_goes_on()
    {
        var intro = Step<HeldStep>("Intro");
        var (wait, button) = Waiting();
        var details = new SceneObject("Details").Spawn();
        // Hidden beforehand, so that only the switch to the full mode can explain it being active
        // at the end.
        details.SetActive(false);
        var switcher = Step<CardPanelModeSwitcher>("Switcher");
        switcher._objectsExceptForPhoto = [details];
        var full = Step<SwitchCardPanelModeEffectStep>("Full");
        (full._cardPanelMode, full._panelModeSwitcher) = (CardPanelMode.Full, switcher);
        var composite = Composite(intro, wait, full);
        var finished = 0;
        composite.OnFinished += () => finished++;

        composite.Play();
        // One call passes the intro, starts the waiting step and stops there, because that step
        // refuses to be skipped.
        composite.Skip();

        Assert.Same(wait, composite.CurrentEffect);
        Assert.True(wait.SceneObject.ActiveSelf);
        Assert.False(details.ActiveSelf);
        Assert.Equal(0, finished);

        // The press finishes the waiting step. The mode switch that follows completes as soon as
        // it plays, so the whole composite ends within this click.
        button.Click();

        Assert.True(details.ActiveSelf);
        Assert.Equal(1, finished);
        Assert.False(composite.Playing);
    }

    [Fact]
    public void A_step_that_refused_a_skip_moves_the_composite_on_by_one_step_when_it_finishes()
    {
        var (wait, button) = Waiting();
        var next = Step<HeldStep>("Next");
        var last = Step<HeldStep>("Last");
        var composite = Composite(wait, next, last);

        composite.Play();
        composite.Skip();
        // The second refused skip must leave nothing behind: if refusals were stored up, the click
        // would carry the composite past the next step as well.
        composite.Skip();
        button.Click();

        Assert.Same(next, composite.CurrentEffect);
        Assert.True(next.Playing);
        Assert.Equal(0, last.Plays);
        // The count includes the step now playing: next and last make 2.
        Assert.Equal(2, composite.EffectLeftCount);
        // Only the current step may hold a listener. A sum of 1 shows that the finished step's was
        // removed and that the next step's was added once.
        Assert.Equal(1, wait.FinishedListenerCount + next.FinishedListenerCount);
    }

    [Fact]
    public void A_composite_finishes_once_when_all_its_steps_skip_at_once_or_when_it_has_none()
    {
        var composite = Composite(Step<HeldStep>("One"), Step<HeldStep>("Two"));
        var empty = Composite();
        var finished = (all: 0, none: 0);
        composite.OnFinished += () => finished.all++;
        empty.OnFinished += () => finished.none++;

        composite.Play();
        composite.Skip();
        // With no stage to wait for, Play itself has to announce the end.
        empty.Play();

        Assert.Equal((1, 1), finished);
        Assert.Null(composite.CurrentEffect);
    }

    [Fact]
    public void Playing_a_composite_again_tells_its_listeners_and_starts_over_from_its_first_step()
    {
        var first = Step<HeldStep>("First");
        var second = Step<HeldStep>("Second");
        var composite = Composite(first, second);
        var finished = 0;
        composite.OnFinished += () => finished++;
        composite.Play();
        first.Finish();
        Assert.Same(second, composite.CurrentEffect);

        // Starting again while the second step is still playing ends the first run, which tells
        // the listeners once; the new run then begins at the first step.
        composite.Play();
        first.Finish();

        // The single call comes from the interrupted run, since the new one has only reached its
        // second step.
        Assert.Equal(1, finished);
        Assert.Same(second, composite.CurrentEffect);
        Assert.Equal(2, first.Plays);
    }

    [Fact]
    public void A_skipped_timeline_shows_its_end_at_once_without_telling_that_it_finished()
    {
        var box = new SceneObject("Box").Spawn();
        var player = box.Add(
            new TimelinePlayer
            {
                Timeline = new Timeline
                {
                    Duration = 2,
                    Tracks =
                    [
                        new PoseTrack
                        {
                            Target = box.Transform,
                            Scale = new VectorCurve((0f, Vector3.Zero), (2f, Vector3.One)),
                        },
                    ],
                },
            }
        );
        var step = box.Add(new PlayPlayableDirectorStep { _playableDirector = player });
        var finished = 0;
        step.OnFinished += () => finished++;

        step.Play();
        // Play poses the target at time zero at once, before any frame passes, so the scale is
        // already zero here.
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        // The skip jumps to the pose at 2 seconds, scale one, and stops the player. OnFinished
        // stays silent, as the true result already tells the caller to move on.
        Assert.True(step.Skip());

        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, finished);
    }
}
