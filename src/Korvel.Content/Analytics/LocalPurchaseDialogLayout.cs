/*
 * Builds the scene object of the purchase confirmation: product, price, a notice and two buttons
 * in a framed panel over a veil. The labels for product and price are created empty, since
 * LocalPurchaseDialog.Ask writes them for each question.
 */
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Analytics;

/// <summary>The look of the local store's confirmation, above every screen but the loading one.</summary>
public static class LocalPurchaseDialogLayout
{
    public const string NoMoney =
        "This store is a stand-in. No money is taken and nothing leaves this computer: Buy grants the item for free.";

    public static SceneObject Build()
    {
        var product = Heading().Centered();
        var price = Title().Centered();
        var cancel = Buttons.Button(Theme.Danger, Heading("Cancel").Centered()).Named("Cancel").Filling();
        var confirm = Buttons.Button(Theme.Confirm, Heading("Buy").Centered()).Named("Buy").Filling();
        var panel = Panels.Framed(
            Panels.Header(null, Title("Purchase")),
            false,
            0,
            product,
            price,
            Text(NoMoney).Centered(),
            Row(cancel, confirm)
        );
        var root = Node("LocalPurchaseDialog", Panels.Veil(), panel).Stretched();
        // Order 910 is above the local advertisement's 900, so a purchase question covers an open
        // advertisement. It starts disabled together with the raycaster; the dialog switches both
        // at once.
        var canvas = root.With(new Canvas { SortingOrder = 910, Enabled = false });
        var raycaster = root.With(new CanvasRaycaster { Enabled = false });
        // The dialog skips any part that is null, so one left out here raises no error: without
        // confirm, for example, the Buy button would do nothing.
        root.With(
            new LocalPurchaseDialog
            {
                canvas = canvas,
                raycaster = raycaster,
                product = product,
                price = price,
                cancel = cancel,
                confirm = confirm,
            }
        );
        return root.SceneObject;
    }
}
