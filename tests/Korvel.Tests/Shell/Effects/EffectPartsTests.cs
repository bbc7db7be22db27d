/*
 * Checks separate effect components by building small object trees in code and driving them with
 * `Step`, `Advance` and `Clock`. Effects shown through an info object are made from a template and
 * belong to the manager that the constructor adds. Where a test uses the manual release strategy,
 * the effect stays until something releases it, so its disappearance can be put down to the part
 * under test.
 */
using Korvel.Core.StateMachines;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;
using Korvel.Ui.Colors;

namespace Korvel.Tests.Shell.Effects;

/// <summary>The small parts of effects: coloured bars, fills, timed progress, overlays and the canvas effects' clearing.</summary>
public sealed class EffectPartsTests : EngineTest
{
    /// <summary>
    /// Adds the effects manager before each test, since it has to exist before an effect is shown.
    /// </summary>
    public EffectPartsTests() => new SceneObject("Effects").Spawn().Add<EffectsManager>();

    /// <summary>
    /// The threshold belongs to the first colours: 0.5 against a minimum of 0.5 takes them, 0.49
    /// does not. Background and bar switch together.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.49f, false)]
    [InlineData(1f, true)]
    public void A_coloured_bar_takes_its_first_colours_from_its_threshold_up(float value, bool first)
    {
        var background = RectTransform.NewObject("Bar").Spawn().Add(new Image());
        var bar = RectTransform.NewObject("Fill").Spawn().Add(new Image());
        var view = new SceneObject("View")
            .Spawn()
            .Add(
                new ColoredBarView
                {
                    minValue = 0.5f,
                    backgroundColored = new ColoredState
                    {
                        graphic = background,
                        firstColor = Color.Green,
                        secondColor = Color.Red,
                    },
                    barColored = new ColoredState
                    {
                        graphic = bar,
                        firstColor = Color.White,
                        secondColor = Color.Black,
                    },
                }
            );

        view.SetBarValue(value);

        Assert.Equal(first ? Color.Green : Color.Red, background.Color);
        Assert.Equal(first ? Color.White : Color.Black, bar.Color);
    }

    /// <summary>
    /// With `showZero` off, a count of zero hides the canvas and leaves the old "3" in the text;
    /// with it on, "0" is shown. A count of one brings the badge back in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_badge_follows_its_count_hides_at_zero_unless_told_and_lets_go_when_switched_off(bool showZero)
    {
        var badge = RectTransform.NewObject("Badge").Spawn();
        var canvas = badge.Add(new Canvas());
        var text = badge.AddChild(RectTransform.NewObject("Count")).Add(new Label());
        var handler = badge.Add(new NumberEffectHandler { numberText = text, _canvas = canvas });
        var count = new ReactiveProperty<int>(3);

        handler.OnPlay(new NumberEffectHandler.NumberEffectSettings(showZero, count));
        Assert.Equal(("3", true), (text.Text, canvas.Enabled));
        count.Value = 0;
        Assert.Equal(showZero, canvas.Enabled);
        Assert.Equal(showZero ? "0" : "3", text.Text);
        count.Value = 1;
        Assert.Equal(("1", true), (text.Text, canvas.Enabled));

        badge.SetActive(false);
        // The count changes after the badge is switched off. The text stays at "1", which shows
        // that the handler no longer listens.
        count.Value = 5;
        Assert.Equal("1", text.Text);
    }

    [Fact]
    public void A_fill_runs_over_its_seconds_and_is_full_at_once_without_any()
    {
        var image = RectTransform.NewObject("Fill").Spawn().Add(new Image());
        var fill = image.SceneObject.Add(new FillImageEffectHandler { fillImage = image });
        // No duration has been given yet, so the image is full after the first frame.
        Step();
        Assert.Equal(1f, image.FillAmount);

        fill.OnPlay(2f);
        Advance(1);
        // One of two seconds has passed, so the fill is about half. The range leaves room for the
        // length of a frame.
        Assert.InRange(image.FillAmount, 0.45f, 0.55f);
    }

    [Fact]
    public void A_timed_progress_releases_its_whole_effect_on_the_first_frame_at_its_end()
    {
        var template = new SceneObject("Progress");
        var handler = template.Add(new InteractionProgressEffectHandler());
        var effect = template.Add(new WorldEffect { handlers = [handler] });
        // The handler needs to know the effect it sits on, because at the end it releases that
        // whole effect and not just itself.
        handler.source = effect;
        var info = new WorldEffectInfo
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = template },
            releaseStrategy = ReleaseStrategy.Manual,
        };
        var target = new SceneObject("Bed").Spawn().Transform;

        Assert.True(info.Show(target, out var shown, 3f));
        // The progress lasts three seconds: at 2.95 the effect is still active, and at 3.05 it is
        // gone.
        Advance(2.95);
        Assert.True(shown!.IsActive);
        Advance(0.1);
        Assert.False(shown.IsActive);
    }

    /// <summary>
    /// The clicks come at 0, 0.3 and 0.8 seconds. The second is too close to the first and adds
    /// nothing; the third shows a second overlay. Released overlays would upset the count, so they
    /// are set to stay.
    /// </summary>
    [Fact]
    public void A_clicked_source_shows_its_overlay_once_for_clicks_close_together_and_none_while_blocked()
    {
        var flashTemplate = new SceneObject("Flash");
        flashTemplate.Add(new OverlayEffect());
        var screen = new SceneObject("Screen").Spawn().Transform;
        var button = RectTransform.NewObject("Tap").Spawn().Add(new Button());
        var clicks = new SceneObject("Clicks")
            .Spawn()
            .Add(
                new EffectClickHandler
                {
                    clickableSource = button.SceneObject,
                    effectInfo = new OverlayEffectInfo
                    {
                        source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = flashTemplate },
                        releaseStrategy = ReleaseStrategy.Manual,
                        root = screen,
                    },
                }
            );
        Step();

        button.OnClick.Invoke();
        Clock.Skip(TimeSpan.FromSeconds(0.3));
        button.OnClick.Invoke();
        Assert.Single(screen.Children);
        Clock.Skip(TimeSpan.FromSeconds(0.5));
        button.OnClick.Invoke();
        Assert.Equal(2, screen.Children.Count);

        clicks.IsBlocked = true;
        // A full second passes first, so the click is refused because of the block and not because
        // it follows too closely.
        Clock.Skip(TimeSpan.FromSeconds(1));
        button.OnClick.Invoke();
        Assert.Equal(2, screen.Children.Count);
    }

    [Fact]
    public void An_overlay_goes_after_its_time_and_clearing_the_canvas_effects_releases_every_one()
    {
        var overlayTemplate = new SceneObject("Flash");
        overlayTemplate.Add(new OverlayEffect());
        var overlay = new OverlayEffectInfo
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = overlayTemplate },
            root = new SceneObject("Screen").Spawn().Transform,
        }.Show();
        Assert.True(overlay!.IsActive);
        // No release strategy is set here, so the overlay ends by itself, within 2.1 seconds.
        Advance(2.1);
        Assert.False(overlay.IsActive);

        var holder = new SceneObject("Over the world").Spawn().Add(new WorldSpaceEffects());
        // The manager is given its holder for effects over the world before the badges are shown.
        EffectsManager.Instance!.worldSpaceEffects = holder;
        var badgeTemplate = new SceneObject("Badge");
        badgeTemplate.Add(new CanvasEffect());
        var badges = new CanvasEffectInfo
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = badgeTemplate },
            releaseStrategy = ReleaseStrategy.Manual,
        };
        var shown = new[] { badges.Show(Vector3.Zero), badges.Show(new Vector3(5, 0, 5)) };
        Assert.All(shown, badge => Assert.True(badge!.IsActive));

        // The state does its clearing while it runs, so both badges are inactive without another
        // frame. They are released manually, so nothing else would have ended them.
        SequenceSSM.CreateAndRun(new TurnOffEffects());

        Assert.All(shown, badge => Assert.False(badge!.IsActive));
    }
}
