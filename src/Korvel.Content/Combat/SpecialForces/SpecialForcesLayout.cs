using Korvel.Combat.SpecialForces;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Combat.SpecialForces;

/// <summary>The gunship for gold: the HUD's button that slides in during a fight, and the question with its price.</summary>
public static class SpecialForcesLayout
{
    private static readonly Vector2 ButtonSize = new(280, 220);

    /// <summary>How far past its stop the button waits, off the right edge.</summary>
    private const float HiddenOffset = 420;

    public static SpecialForcesScreen Screen()
    {
        var close = Panels.CloseButton();
        var call = WidgetKit.GoldButton("Call them in").Named("CallSpecialForces");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Helicopter, Theme.Icon), Title("Special forces"), close),
            false,
            0,
            Row(
                    Picture(Icon.Helicopter, Theme.LargeIcon),
                    Text(
                            "A gunship sweeps over the base and guns down the dead. Whatever still stands when it turns "
                                + "away falls to its last burst."
                        )
                        .Filling()
                )
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Center),
            call
        );
        return ScreenKit.Screen(
            new SpecialForcesScreen { _callSpecialForces = call },
            panel,
            veil: true,
            closeButtons: close
        );
    }

    /// <summary>
    /// In a wide window by the right edge, below the attack's banner and left of the column of shortcuts, whose event
    /// and crate buttons and their countdowns come this far while an outbreak runs. A tall window brings the banner
    /// and the lessons down to the middle, so there the button lies flat on the second row of the bottom buttons, left
    /// of the staff, and slides in from the left.
    /// </summary>
    public static SpecialForcesPromotionInvoker HudButton()
    {
        var upright = Column(Picture(Icon.Helicopter, Theme.LargeIcon), Caption("Gunship", Theme.SmallText))
            .Spaced(0)
            .Aligned(Alignment.Center)
            .Named("Upright");
        var flat = Row(Picture(Icon.Helicopter, Theme.Icon), Caption("Gunship"))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Flat");
        var plate = Buttons.Button(Theme.Danger, upright, flat).Named("Gunship");
        plate.Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var shown = Node("Shown").Pinned(Alignment.Center, default, ButtonSize);
        var hidden = Node("Hidden").Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var root = Node("SpecialForces", shown, hidden, plate).Pinned(Alignment.Right, WideOffset, ButtonSize).Hidden();
        root.With(
            new GunshipButtonFit
            {
                plate = plate.SceneObject.RectTransform,
                shown = shown,
                hidden = hidden,
                upright = upright.SceneObject,
                flat = flat.SceneObject,
            }
        );
        return root.With(
            new SpecialForcesPromotionInvoker
            {
                button = plate,
                target = plate.SceneObject.RectTransform,
                hidePosition = hidden,
                showPosition = shown,
            }
        );
    }

    private static readonly Vector2 WideOffset = new(-(2 * Theme.Gap + 200), -300);

    /// <summary>Flat on the staff's row, as tall as the buttons there.</summary>
    private static readonly Vector2 FlatSize = new(420, Theme.ButtonHeight);

    /// <summary>Moves the gunship's button between its wide and its tall window places, and its hidden stop with it.</summary>
    private sealed class GunshipButtonFit : WindowFit
    {
        public required RectTransform plate;
        public required RectTransform shown;
        public required RectTransform hidden;
        public required SceneObject upright;
        public required SceneObject flat;

        protected override void Fit(RectTransform rect)
        {
            var wide = PanelFit.IsWindowWide;
            var size = wide ? ButtonSize : FlatSize;
            if (wide)
                rect.Pin(Alignment.Right, WideOffset, size);
            else
                rect.Pin(Alignment.BottomLeft, new(Theme.Gap, 2 * Theme.Gap + Theme.ButtonHeight), size);
            var wasShown = Vector3.Distance(plate.LocalPosition, shown.LocalPosition) < 1;
            shown.Pin(Alignment.Center, default, size);
            hidden.Pin(Alignment.Center, wide ? new(HiddenOffset, 0) : new(-(FlatSize.X + 3 * Theme.Gap), 0), size);
            plate.Pin(Alignment.Center, default, size);
            plate.LocalPosition = wasShown ? shown.LocalPosition : hidden.LocalPosition;
            upright.SetActive(wide);
            flat.SetActive(!wide);
        }
    }
}
