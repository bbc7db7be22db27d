/*
 * Shows the generic offer popup twice, then the debug ad, over a booted base, and saves a picture
 * of each. Each offer starts as a row of data and is built up in layers: price and rewards become
 * a store item, the item a model, the model a running instance, and the instance a purchase, which
 * is what the popup receives. Elements are hidden again before the next is shown, so each picture
 * holds one of them.
 */
using Korvel.Economy.Cards;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>The generic offer popup over the base: a real-money pack with a value badge, and a gold-priced crate.</summary>
internal sealed class OfferScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        Boot(studio);
        studio.Advance(1);
        var manager = App.LiveOpsController!.LiveOpsOffersManager!;
        var implementation = new KorvelOfferGameImplementation();
        // Reads real UTC time, so the offer's countdown does not follow the studio's advances.
        var clock = () => DateTime.UtcNow;
        // The name serves as the model's id, the item's prefix and the picture's name, so it must
        // differ between rows.
        foreach (
            var (name, price, reward, fields) in new (string, LiveOpsPrice, LiveOpsItem[], (string, string)[])[]
            {
                (
                    "offer-popup-money",
                    new LiveOpsPrice(Korvel.Content.Offers.LiveOps.LiveOpsContent.StarterPack, 2.99m),
                    [Item(LiveOpsItemKind.Gems, 0, 500), Item(LiveOpsItemKind.Chest, (int)ChestType.Rare, 2)],
                    [("FakeValue", "300"), ("Title", "Starter pack")]
                ),
                (
                    "offer-popup-gold",
                    new LiveOpsPrice(Items: [Item(LiveOpsItemKind.Gems, 0, 60)]),
                    [Item(LiveOpsItemKind.Chest, (int)ChestType.Uncommon, 1)],
                    [("Title", "A crate for the quartermaster")]
                ),
            }
        )
        {
            var model = new LiveOpsOfferModel(
                name,
                KorvelOffer.TypeName,
                name,
                "liveops/starter",
                new LiveOpsStoreItem($"{name}_item", price, reward),
                fields.ToDictionary(f => f.Item1, f => f.Item2)
            );
            // The end lies 5 h 12 min after now; a price paid in items gives no product id, hence
            // the fallback.
            var info = new LiveOpsOfferInstance(
                name,
                price.ProductId ?? "",
                model,
                clock().AddHours(5).AddMinutes(12),
                clock
            );
            var purchase = new OfferPurchase(info, KorvelOffer.From(model)!, manager, implementation);
            UiManager.Instance!.ShowUiElement(UiElementType.GenericOfferPopup, purchase, force: true);
            studio.Advance(2);
            studio.Save(name);
            UiManager.Instance!.HideUiElement(UiElementType.GenericOfferPopup);
            // Gives the popup time to leave before the next one is forced open.
            studio.Advance(1);
        }
        UiManager.Instance!.ShowUiElement(UiElementType.DebugAd, null, TransitionMode.OpenOrClose, force: true);
        studio.Advance(2);
        studio.Save("debug-ad");
        UiManager.Instance!.HideUiElement(UiElementType.DebugAd);
        studio.Advance(1);
    }

    private static LiveOpsItem Item(LiveOpsItemKind kind, int id, int amount) =>
        new(new LiveOpsItemModel(kind, id), amount);
}
