/*
 * Checks the handlers that change a control's look as it goes between normal, pressed and
 * disabled. Tests call OnNormal, OnPressed and OnDisabled directly in place of a real control,
 * then use Advance to let timed changes run before reading the target. Sprite and canvas swaps are
 * read straight after the call, with no time passing.
 */
using Korvel.Ui.Transitions;

namespace Korvel.Tests.Ui.Transitions;

public class TransitionHandlerTests : ScreenTest
{
    [Fact]
    public void A_pressed_or_disabled_state_whose_switch_is_off_changes_nothing()
    {
        var picture = Holder().Add(new Image { Color = Color.White });
        var rect = picture.RectTransform;
        rect.Size = new(100, 100);
        // The handlers get values that differ clearly from the present look, but no switch is
        // turned on, so any change would show. The font handler has no target at all and must
        // still accept the calls.
        TransitionHandler[] handlers =
        [
            new ColorTransition
            {
                picture = picture,
                pressed = Color.Black,
                disabled = Color.Black,
            },
            new AlphaTransition { target = picture, pressedAlpha = 0.1f },
            new RectTransition
            {
                target = rect,
                pressedSize = new(10, 10),
                disabledSize = new(10, 10),
            },
            new MoveTargetTransition { target = rect, pressedPosition = new(50, 50) },
            new FontMaterialTransition(),
        ];
        var before = (picture.Color, rect.Size, rect.AnchoredPosition);

        foreach (var handler in handlers)
        {
            handler.OnPressed();
            handler.OnDisabled();
        }
        // Time has to pass before the comparison, or a tween started by mistake would not yet have
        // moved anything.
        Advance(0.5);

        Assert.Equal(before, (picture.Color, rect.Size, rect.AnchoredPosition));
    }

    [Fact]
    public void A_pressed_control_shrinks_and_a_disabled_one_keeps_its_last_scale()
    {
        var rect = Holder().RectTransform;
        var scale = new ScaleTransition { target = rect };
        scale.OnPressed();
        Advance(0.2);
        scale.OnDisabled();
        Advance(0.2);
        // The scale is still the pressed one after OnDisabled: 0.95 in width and height, with
        // depth left at 1.
        Assert.Equal(new Vector3(0.95f, 0.95f, 1), rect.LocalScale);

        scale.OnNormal();
        Advance(0.2);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void Exactly_one_layer_is_drawn_per_state_and_a_state_without_a_sprite_keeps_the_picture()
    {
        var (normal, pressed, disabled) = (Layer(), Layer(), Layer());
        var layers = new CanvasChangerTransitionHandler
        {
            _normalCanvas = normal,
            _pressedCanvas = pressed,
            _disabledCanvas = disabled,
        };
        var picture = Holder().Add(new Image());
        var sprite = Sprite.FromDrawing("dot", new(4, 4), _ => { });
        // Only the pressed sprite is given, so OnDisabled finds none to show and the pressed
        // picture must remain.
        var swap = new SpriteSwapTransition { target = picture, pressed = sprite };

        layers.OnPressed();
        swap.OnPressed();
        swap.OnDisabled();
        Assert.Equal((false, true, false), (normal.Enabled, pressed.Enabled, disabled.Enabled));
        Assert.Same(sprite, picture.Sprite);

        layers.OnDisabled();
        Assert.Equal((false, false, true), (normal.Enabled, pressed.Enabled, disabled.Enabled));

        Canvas Layer() => Holder().Add(new Canvas { OverrideSorting = true });
    }

    [Fact]
    public void A_quick_release_slides_back_from_where_the_press_had_got_to()
    {
        var rect = Holder().RectTransform;
        var move = new MoveTargetTransition
        {
            target = rect,
            transitionDuration = 1,
            enablePressedTransition = true,
            pressedPosition = new(0, -100),
        };
        move.OnPressed();
        // Half of the one-second press has run, so the rect is on its way to -100 but not there
        // when the release comes.
        Advance(0.5);
        move.OnNormal();
        Advance(0.5);

        // At an even pace the press gets to -50 and half a second of return leads to about -25. A
        // return that began at the full -100 would still be at -50, and a jump to rest would give
        // 0; the range shuts out both.
        Assert.InRange(rect.AnchoredPosition.Y, -49, -1);
    }

    private SceneObject Holder() => RectTransform.NewObject("Holder").Spawn(Root);
}
