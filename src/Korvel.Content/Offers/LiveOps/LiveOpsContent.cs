/*
 * Describes the offers, store items and segments of the local live-operations service as data, and
 * registers them with the asset catalogue. Register hands over factories under fixed keys, so
 * settings, catalogue and pictures are made by those delegates and not in Register itself. Build
 * assembles the catalogue, with Offer, Gems and Chest as shorthand for its entries. The parts
 * refer to each other by plain strings (picture paths, the product id, segment names), so a change
 * to one has to be repeated wherever it is used.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Offers.InApps;
using Korvel.Economy.Cards;
using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;

namespace Korvel.Content.Offers.LiveOps;

/// <summary>
/// What the local live-operations service runs: a starter pack after the first hour, a weekly officer for gold, a
/// daily crate of cards, the catalogue's gold packs as its store items, and the segments that set the advertisement
/// cadence.
/// </summary>
public static class LiveOpsContent
{
    /// <summary>
    /// Goes into both the settings and the catalogue, as PublicKey does, so the two sides agree as
    /// long as both read the constants.
    /// </summary>
    public const string GameId = "korvel-local-liveops";
    public const string PublicKey = "korvel-local-liveops-key";
    /// <summary>
    /// The product id in the starter pack's price and in the settings' offerIds. The offer's own id
    /// is the shorter "starter_pack".
    /// </summary>
    public const string StarterPack = "liveops_starter_pack";

    public static void Register()
    {
        // The key comes from the type's name, so renaming LiveOpsSettings also changes the key it
        // is registered under.
        AssetCatalog.RegisterResource(nameof(LiveOpsSettings), () => new LiveOpsSettings
            {
                Name = nameof(LiveOpsSettings),
                apiGameId = GameId,
                publicKey = PublicKey,
                offerIds = [StarterPack],
            });
        AssetCatalog.RegisterResource(LiveOpsCatalog.ResourcePath, Build);
        // These paths must match the sprite arguments and the "MiniSprite" field in Build letter
        // for letter; the compiler does not check them.
        AssetCatalog.RegisterResource("liveops/starter", () => GoldPiles.Picture("liveops starter", 5));
        AssetCatalog.RegisterResource("liveops/starter_mini", () => Icon.Gift);
        AssetCatalog.RegisterResource("liveops/officer", () => Icon.Officer);
        AssetCatalog.RegisterResource("liveops/cards", () => Icon.Gift);
    }

    /// <summary>
    /// Times are in minutes. The starter pack opens at 60 and lasts 2880, so it ends at 3060 and
    /// has no repeat; the other two set repeats longer than they last. Store items are drawn from
    /// the catalogue's gold packs, so a pack added there appears here with its own price and gold.
    /// </summary>
    private static LiveOpsCatalog Build() =>
        new()
        {
            gameId = GameId,
            publicKey = PublicKey,
            offers =
            [
                new LiveOpsScheduledOffer
                {
                    // Prices take three forms here: a product id with a money amount, a list of
                    // items (600 gold for the analyst), and an empty price for the daily crate.
                    model = Offer(
                        "starter_pack",
                        "liveops.starter_pack",
                        "liveops/starter",
                        new LiveOpsPrice(StarterPack, 2.99m),
                        [Gems(500), Chest(ChestId.Rare, 2)],
                        ("MiniSprite", "liveops/starter_mini"),
                        ("FakeValue", "300"),
                        ("HowManyTimesShowPopup", "2"),
                        ("CanBeOfferedMultipleTimes", "false"),
                        ("Title", "Starter pack")
                    ),
                    startsAfterMinutes = 60,
                    lastsMinutes = 48 * 60,
                },
                new LiveOpsScheduledOffer
                {
                    model = Offer(
                        "weekly_analyst",
                        "liveops.weekly_analyst",
                        "liveops/officer",
                        new LiveOpsPrice(Items: [Gems(600)]),
                        [new LiveOpsItem(LiveOpsItemModel.Manager(ManagerId.Analyst), 1)],
                        ("HowManyTimesShowPopup", "1"),
                        ("CanBeOfferedMultipleTimes", "true"),
                        ("Title", "An analyst for the week")
                    ),
                    startsAfterMinutes = 3 * 24 * 60,
                    lastsMinutes = 24 * 60,
                    repeatsEveryMinutes = 7 * 24 * 60,
                },
                new LiveOpsScheduledOffer
                {
                    model = Offer(
                        "daily_cards",
                        "liveops.daily_cards",
                        "liveops/cards",
                        new LiveOpsPrice(),
                        [Chest(ChestId.Uncommon, 1)],
                        ("HowManyTimesShowPopup", "0"),
                        ("CanBeOfferedMultipleTimes", "true"),
                        ("Title", "A crate for the quartermaster")
                    ),
                    startsAfterMinutes = 24 * 60,
                    lastsMinutes = 6 * 60,
                    repeatsEveryMinutes = 24 * 60,
                    segment = "Interstitial/Soft",
                },
            ],
            storeItems =
            [
                .. Catalogue
                    .Build()
                    .configs.OfType<GoldPurchaseConfig>()
                    .Select(pack => new LiveOpsStoreItem(
                        $"{pack.Name}_item",
                        new LiveOpsPrice(pack.Name, pack.price),
                        [Gems(pack.Gold)]
                    )),
            ],
            segments =
            [
                new LiveOpsSegmentRule
                {
                    // The rules overlap: a profile with info.hasNoAds true and info.maxCenter 2
                    // meets this one and the next, and the last has no conditions at all. Keep
                    // them in this order, narrowest exemption first and fallback last. The daily
                    // crate names "Interstitial/Soft", so renaming that segment means changing the
                    // offer too.
                    name = "Interstitial/None",
                    conditions = [new LiveOpsProfileTest { path = "info.hasNoAds", equals = "true" }],
                },
                new LiveOpsSegmentRule
                {
                    name = "Interstitial/Soft",
                    conditions = [new LiveOpsProfileTest { path = "info.maxCenter", atLeast = 1 }],
                },
                new LiveOpsSegmentRule { name = "Interstitial/None" },
            ],
        };

    /// <summary>
    /// One id serves twice: "daily_cards" names the offer and gives its store item
    /// "daily_cards_item". Field keys must differ within a call, since ToDictionary throws on a
    /// duplicate; with no fields the dictionary is empty.
    /// </summary>
    private static LiveOpsOfferModel Offer(
        string id,
        string nameKey,
        string sprite,
        LiveOpsPrice price,
        List<LiveOpsItem> reward,
        params (string Key, string Value)[] fields
    ) =>
        new(
            id,
            KorvelOffer.TypeName,
            nameKey,
            sprite,
            new LiveOpsStoreItem($"{id}_item", price, reward),
            fields.ToDictionary(f => f.Key, f => f.Value)
        );

    /// <summary>
    /// The Gems kind carries the game's gold, as the store items show by passing pack.Gold. It
    /// serves both as a reward and as a price.
    /// </summary>
    private static LiveOpsItem Gems(int amount) => new(new LiveOpsItemModel(LiveOpsItemKind.Gems), amount);

    private static LiveOpsItem Chest(ChestId chest, int amount) => new(LiveOpsItemModel.Chest(chest), amount);
}
