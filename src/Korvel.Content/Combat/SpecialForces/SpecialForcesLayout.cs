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
    /// By the right edge, below the attack's banner, which a tall window brings down to the middle, and left of the
    /// column of shortcuts there, whose event and crate buttons and their countdowns come this far while an outbreak
    /// runs.
    /// </summary>
    public static SpecialForcesPromotionInvoker HudButton()
    {
        var plate = Buttons
            .Button(
                Theme.Danger,
                Column(Picture(Icon.Helicopter, Theme.LargeIcon), Caption("Gunship", Theme.SmallText))
                    .Spaced(0)
                    .Aligned(Alignment.Center)
            )
            .Named("Gunship");
        plate.Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var shown = Node("Shown").Pinned(Alignment.Center, default, ButtonSize);
        var hidden = Node("Hidden").Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var root = Node("SpecialForces", shown, hidden, plate)
            .Pinned(Alignment.Right, new(-(2 * Theme.Gap + 200), -300), ButtonSize)
            .Hidden();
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
}
