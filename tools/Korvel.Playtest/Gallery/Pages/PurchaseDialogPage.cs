/*
 * Builds the local purchase dialog alone over plain ground and asks it about one sample product,
 * leaving it open at the end.
 */
using Korvel.Content.Analytics;
using Korvel.Platform.Purchases;

namespace Korvel.Playtest.Gallery;

/// <summary>The local store's confirmation of a purchase.</summary>
internal sealed class PurchaseDialogPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var dialog = LocalPurchaseDialogLayout.Build().Spawn().Require<LocalPurchaseDialog>();
        studio.Advance(0.1);
        // The answer is ignored, as nothing is bought here.
        dialog.Ask(new ProductData(true, "gold_pack_medium", 4.99m, "USD", "$4.99", "", "Sack of gold"), _ => { });
        studio.Advance(0.5);
    }
}
