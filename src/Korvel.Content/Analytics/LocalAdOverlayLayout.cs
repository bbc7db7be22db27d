/*
 * Builds the scene object of the local advertisement: a framed panel over a veil, with a canvas, a
 * raycaster and the LocalAdOverlay that drives them. The layout only creates and wires the parts;
 * the component fills in the texts and shows or hides the card.
 */
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Analytics;

/// <summary>The look of the local advertisement, above every screen but the loading one.</summary>
public static class LocalAdOverlayLayout
{
    public const string NothingSold =
        "This is a stand-in advertisement. Nothing is sold, no money is taken and nothing leaves this computer.";

    public static SceneObject Build()
    {
        var kind = Heading().Centered();
        var countdown = Title().Centered();
        var close = Buttons.Button(Theme.Danger, Heading("Close").Centered()).Named("Close").Filling();
        var collect = Buttons.Button(Theme.Confirm, Heading("Collect").Centered()).Named("Collect").Filling();
        var panel = Panels.Framed(
            Panels.Header(null, Title("Advertisement")),
            false,
            0,
            kind,
            countdown,
            Text(NothingSold).Centered(),
            Row(close, collect)
        );
        var root = Node("LocalAdOverlay", Panels.Veil(), panel).Stretched();
        // Canvas and raycaster both start disabled, so the card neither shows nor takes taps until
        // LocalAdOverlay.Show enables the pair. Order 900 puts it just under the purchase dialog's
        // 910.
        var canvas = root.With(new Canvas { SortingOrder = 900, Enabled = false });
        var raycaster = root.With(new CanvasRaycaster { Enabled = false });
        root.With(
            new LocalAdOverlay
            {
                canvas = canvas,
                raycaster = raycaster,
                kind = kind,
                countdown = countdown,
                close = close,
                collect = collect,
            }
        );
        return root.SceneObject;
    }
}
