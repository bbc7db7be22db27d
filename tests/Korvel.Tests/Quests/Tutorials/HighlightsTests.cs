/*
 * Checks the objects that a tutorial highlights: pointers, moved panels, toggles, sprite swaps,
 * lifted canvases and allowed buttons. Each test places elements under the root, attaches a
 * TutorialObject, and calls Step before using it. Highlights are then switched through scenario
 * steps that look them up by tag, or directly with EnableObject and DisableObject. Most of the
 * checks compare the state while highlighted with the state after, and Advance moves time where a
 * delay or transition is involved.
 */
using Korvel.Quests.Tutorials;
using Korvel.Tests.Quests.Scenarios;
using Korvel.Ui.Utilities;

namespace Korvel.Tests.Quests.Tutorials;

public sealed class HighlightsTests : ScenarioStepTest
{
    [Fact]
    public void One_step_switches_every_highlight_of_its_tag_in_the_order_they_came_and_leaves_the_others()
    {
        // Both recorders write into this one list, so it shows the order between objects and not
        // only what each did.
        var order = new List<string>();
        var first = Place("First").SceneObject.Add(new Recording { tutorialObjectTag = "build", order = order });
        var second = Place("Second").SceneObject.Add(new Recording { tutorialObjectTag = "build", order = order });
        // The tag "builder" begins with "build", so this object would be switched too if tags were
        // matched by prefix.
        Place("Other").SceneObject.Add(new Recording { tutorialObjectTag = "builder", order = order });
        Step();

        // The context 7 is handed on to each object found. A tag that no object carries is no
        // error, and the run simply goes on.
        Run(
            new EnableTutorialObjectsStep { _tag = "build", context = 7 },
            new EnableTutorialObjectsStep { _tag = "none" }
        );
        Assert.Equal(["First on 7", "Second on 7"], order);
        Run(new DisableTutorialObjectStep { _tag = "build" });
        Assert.Equal(["First on 7", "Second on 7", "First off", "Second off"], order);

        first.SceneObject.Destroy();
        // The destroyed object is looked for only after a Step, when just the second is left under
        // the tag.
        Step();
        Assert.Equal([second], TutorialManager.Instance!.GetTutorialObjects("build"));
    }

    [Fact]
    public void A_delayed_pointer_switched_off_before_its_delay_never_shows_and_an_immediate_one_goes_with_the_highlight()
    {
        var delayed = Place("Delayed")
            .SceneObject.Add(new PointerTutorialObject { delay = 2, pointerPrefab = Template() });
        var immediate = Place("Immediate").SceneObject.Add(new PointerTutorialObject { pointerPrefab = Template() });
        Step();

        delayed.EnableObject(-1);
        immediate.EnableObject(-1);
        // Without a delay the arrow exists as soon as EnableObject returns.
        Assert.NotNull(immediate.SceneObject.Find("Arrow"));
        Advance(1);
        delayed.DisableObject();
        immediate.DisableObject();
        // The delay of 2 was interrupted at 1, and this takes the time to 3, past the moment when
        // the arrow would have appeared.
        Advance(2);

        Assert.Null(delayed.SceneObject.Find("Arrow"));
        Assert.Null(immediate.SceneObject.Find("Arrow"));
        delayed.EnableObject(-1);
        // The delay starts afresh on the second highlight, so 2.1 is just enough to pass it.
        Advance(2.1);
        Assert.True(delayed.SceneObject.Find("Arrow")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_panel_jumps_to_its_tutorial_place_and_glides_back_over_its_transition()
    {
        var panel = Place("Panel")
            .SceneObject.Add(new AnchoredPositionTutorialObject { yOffsetDefault = -300, yOffsetTutorial = 40 });
        panel.SceneObject.RectTransform.AnchoredPosition = new Vector2(10, -300);
        Step();

        // Only y changes, from -300 to 40 in one jump; x stays at 10.
        panel.EnableObject(-1);
        Assert.Equal(new Vector2(10, 40), panel.SceneObject.RectTransform.AnchoredPosition);
        panel.DisableObject();
        // After 0.15 the panel must have left 40 without having reached -300. After 0.35 in all it
        // must be exactly home, which bounds the transition's length from both sides.
        Advance(0.15);
        var halfway = panel.SceneObject.RectTransform.AnchoredPosition.Y;
        Assert.InRange(halfway, -299, 39);
        Advance(0.2);
        Assert.Equal(new Vector2(10, -300), panel.SceneObject.RectTransform.AnchoredPosition);

        // C# leaves an unchecked cast from infinity to int unspecified, so the test pins the baked
        // value to int.MinValue even for positive infinity.
        panel.SceneObject.RectTransform.AnchoredPosition = new Vector2(0, float.PositiveInfinity);
        panel.BakeToTutorial();
        Assert.Equal(int.MinValue, panel.yOffsetTutorial);
    }

    [Fact]
    public void Toggles_sprites_and_presence_change_while_highlighted_and_change_back_after()
    {
        var glow = Place("Glow").SceneObject.Add(new Image());
        // With enabledWhenTutorial false the toggle works in reverse: highlighting turns the image
        // off. The sprite swap acts on the same image, and neither disturbs the other.
        var toggle = glow.SceneObject.Add(new ToggleTutorialObject { component = glow, enabledWhenTutorial = false });
        var usual = Sprite.FromDrawing("Usual", new Vector2(4), _ => { });
        var bright = Sprite.FromDrawing("Bright", new Vector2(4), _ => { });
        var swap = glow.SceneObject.Add(
            new SwapSpritesTutorialObject
            {
                picture = glow,
                standard = usual,
                tutorial = bright,
            }
        );
        // Once stepped, this object is inactive until highlighted, while the one with the default
        // setting stays visible.
        var hidden = Place("Hidden").SceneObject.Add(new TutorialObjectSetActive { _activeFromStart = false });
        var shown = Place("Shown").SceneObject.Add(new TutorialObjectSetActive());
        Step();
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.True(shown.SceneObject.ActiveSelf);

        toggle.EnableObject(-1);
        swap.EnableObject(-1);
        // This has to work although the object is inactive at the time.
        hidden.EnableObject(-1);
        Assert.False(glow.Enabled);
        Assert.Same(bright, glow.Sprite);
        Assert.True(hidden.SceneObject.ActiveSelf);

        toggle.DisableObject();
        swap.DisableObject();
        hidden.DisableObject();
        Assert.True(glow.Enabled);
        Assert.Same(usual, glow.Sprite);
        Assert.False(hidden.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lifted_element_is_drawn_above_everything_and_takes_the_pointer_and_afterwards_keeps_no_layer_of_its_own()
    {
        var element = Place("Lifted");
        // The element has a canvas before it is lifted, and even that one is gone after the
        // highlight ends.
        element.SceneObject.Add(new Canvas());
        var label = element.SceneObject.AddChild(RectTransform.NewObject("Caption")).Add(new Label { Text = "Build" });
        var lift = element.SceneObject.Add(new SeparateCanvasTutorialObject());
        Step();

        lift.EnableObject(-1);
        var canvas = element.SceneObject.Get<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(UiExtension.OnTopSortingOrder, canvas.SortingOrder);
        Assert.NotNull(element.SceneObject.Get<CanvasRaycaster>());
        // Lifting turns the label off for the moment, and the next Step turns it on again.
        Assert.False(label.Enabled);
        Step();
        Assert.True(label.Enabled);

        lift.DisableObject();
        // The canvas and its raycaster are checked only after a Step, not directly after
        // DisableObject.
        Step();
        Assert.Null(element.SceneObject.Get<Canvas>());
        Assert.Null(element.SceneObject.Get<CanvasRaycaster>());
    }

    [Fact]
    public void Under_restricted_input_a_highlighted_button_answers_the_pointer_only_while_highlighted()
    {
        var button = PlaceButton("Missions", new Vector2(500, 500));
        var clicks = 0;
        button.OnClickAsObservable().Subscribe(_ => clicks++);
        var allowed = button.SceneObject.Add(new AllowedInputTutorialObject { allowed = [button.SceneObject] });
        Step();
        Input.SwitchToRestricted();

        // Of three taps at the same spot only the middle one falls within the highlight, so clicks
        // ends at 1.
        Tap(new Vector2(500, 500));
        allowed.EnableObject(-1);
        Tap(new Vector2(500, 500));
        allowed.DisableObject();
        Tap(new Vector2(500, 500));

        Assert.Equal(1, clicks);
    }

    private RectTransform Place(string name)
    {
        var element = RectTransform.NewObject(name).RectTransform;
        element.Pin(Alignment.Center, default, new(200, 200));
        element.SceneObject.Spawn(Root);
        return element;
    }

    /// <summary>
    /// The template is inactive and never spawned, so an arrow found active under an element must
    /// have been made and switched on by the highlight.
    /// </summary>
    private static SceneObject Template()
    {
        var arrow = RectTransform.NewObject("Arrow");
        arrow.Add(new Image());
        arrow.SetActive(false);
        return arrow;
    }

    private sealed class Recording : TutorialObject
    {
        public List<string> order = [];

        /// <summary>
        /// The context is written only here, since DisableObject receives none.
        /// </summary>
        public override void EnableObject(int context) => order.Add($"{SceneObject.Name} on {context}");

        public override void DisableObject() => order.Add($"{SceneObject.Name} off");
    }
}
