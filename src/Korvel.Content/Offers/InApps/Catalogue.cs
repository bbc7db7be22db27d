/*
 * Assembles the list of products the store sells for real money. Build joins gold packs, event
 * products, officer shelves, officers, the combo and the products of other offers; chain products
 * are passed in, so that the list holds the same objects as the chains' blocks, and null adds
 * none. Roster is the one table behind the officers: their products, their ids and the list of
 * those sold are all read from it. The combo's price is typed separately, so it must be kept below
 * the 9.98 that its Colonel and SpecialAgent cost together in Roster.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Offers.InApps;

namespace Korvel.Content.Offers.InApps;

/// <summary>
/// Everything sold for real money: gold in five sizes, every officer, a combo of two officers with gold, the piggy bank
/// the stash of gold and the chained offer's paid steps. The personal assistant is the no-ads product. Officers are owned for good; the rest is used up.
/// </summary>
public static class Catalogue
{
    /// <summary>The id under which the store sells no-ads, which screens scroll to.</summary>
    public const string NoAds = "predifined_no_ads";

    /// <param name="chainProducts">The products of the chains of offers, the very configs their blocks hold.</param>
    public static InAppsList Build(IEnumerable<InAppPurchaseConfig>? chainProducts = null) =>
        new()
        {
            Name = nameof(InAppsList),
            configs =
            [
                .. GoldPacks(),
                .. EventGoldPacks(),
                Korvel.Content.Economy.Events.ZombieEventContent.MoneyChestProduct(),
                .. Categories(),
                .. Officers(),
                Combo(),
                .. chainProducts ?? [],
                .. Korvel.Content.Offers.Chained.ChainedOfferContent.Products(),
                Korvel.Content.Offers.PiggyBank.PiggyBankContent.Product(),
                Korvel.Content.Offers.Stash.StashContent.Product(),
            ],
        };

    /// <summary>The gold packs, smallest first, as the store's gold strip shows them.</summary>
    public static GoldPurchaseConfig[] GoldPacks() =>
        [
            Gold("gold_pack_small", "Pouch of gold", 80, 0.99m, stacks: 2),
            Gold("gold_pack_medium", "Sack of gold", 450, 4.99m, stacks: 4, bonus: 50),
            Gold("gold_pack_large", "Chest of gold", 1000, 9.99m, stacks: 7, bonus: 100),
            Gold("gold_pack_huge", "Crate of gold", 2200, 19.99m, stacks: 10, bonus: 300),
            Gold("gold_pack_vault", "Vault of gold", 6000, 49.99m, stacks: 14, bonus: 1000),
        ];

    /// <summary>
    /// The zombie event's packs, each sold once in every event while its window is open; their ids are those the
    /// store's saved list of event packs names.
    /// </summary>
    public static GoldPurchaseConfig[] EventGoldPacks() =>
        [
            EventGold("event_gold_pack_500", "Outbreak pouch", 500, 4.99m, stacks: 4, bonus: 100),
            EventGold("event_gold_pack_1200", "Outbreak sack", 1200, 9.99m, stacks: 7, bonus: 300),
            EventGold("event_gold_pack_2500", "Outbreak chest", 2500, 19.99m, stacks: 10, bonus: 700),
        ];

    /// <summary>
    /// Makes an ordinary pack through Gold and then changes the two fields that set an event pack
    /// apart, so the naming, picture and bonus rules stay in one place. Unlike in Gold, the bonus
    /// has no default, so an event pack must state one.
    /// </summary>
    private static GoldPurchaseConfig EventGold(string id, string title, int gold, decimal price, int stacks, int bonus)
    {
        var pack = Gold(id, title, gold, price, stacks, bonus);
        pack._goldType = GoldPurchaseType.ZombieEvent;
        // Gold does not set this flag, so ordinary packs keep the class's own default; here it is
        // switched off explicitly.
        pack._isX2PromotionSupport = false;
        return pack;
    }

    /// <summary>
    /// The bonus is kept apart from the gold, not added to it: the medium pack stores 450 and 50.
    /// Leaving it out gives 0, which also turns bonus promotion off, as for the small pack. The
    /// stacks affect the picture alone and should be from 1 to 14: GoldPiles has 14 places and
    /// draws no more than that, and with 0 its average over no stacks throws when the pile is
    /// built.
    /// </summary>
    private static GoldPurchaseConfig Gold(
        string id,
        string title,
        int gold,
        decimal price,
        int stacks,
        int bonus = 0
    ) =>
        new()
        {
            Name = id,
            _purchaseAlias = TextKit.Own($"store.{id}", title),
            productType = ProductType.Consumable,
            price = price,
            _gold = gold,
            _isBonusPromotionSupport = bonus > 0,
            _bonusGold = bonus,
            _picture = GoldPiles.Picture(id, stacks),
        };

    /// <summary>
    /// The shelves that officers are sorted under. Roster refers to them by enum value, and each
    /// value it uses has an entry here, so an officer on a new shelf needs a new entry too. The
    /// enum name and the title can differ: UpgradeBase is shown as "Command".
    /// </summary>
    private static IEnumerable<OfficersCategoryConfig> Categories() =>
        [
            Category(OfficersCategoryName.DisableAds, "No advertisements", "Play on without breaks.", Icon.NoAds),
            Category(
                OfficersCategoryName.BaseManagement,
                "Base management",
                "Officers who keep the recruits coming and staying.",
                Icon.Recruits
            ),
            Category(OfficersCategoryName.Finance, "Finance", "Officers who make the base pay.", Icon.Finances),
            Category(
                OfficersCategoryName.UpgradeBase,
                "Command",
                "Officers who sharpen the troops and speed the missions.",
                Icon.Officer
            ),
        ];

    /// <summary>
    /// A shelf is a heading in the product list, so it gets no price. Its name and text keys come
    /// from the enum member, as in officers_Finance, store.officers_Finance and
    /// store.officers_Finance.description; renaming the member therefore changes all three.
    /// </summary>
    private static OfficersCategoryConfig Category(
        OfficersCategoryName name,
        string title,
        string description,
        Sprite picture
    ) =>
        new()
        {
            Name = $"officers_{name}",
            _purchaseAlias = TextKit.Own($"store.officers_{name}", title),
            productType = ProductType.NonConsumable,
            _officersCotegoryName = name,
            _picture = picture,
            _descriptionAlias = TextKit.Own($"store.officers_{name}.description", description),
        };

    /// <summary>Each officer's id, name, shelf, price, what he is, and his effect as the player reads it.</summary>
    private static readonly (
        ManagerType Type,
        string Id,
        string Title,
        OfficersCategoryName Category,
        decimal Price,
        string Description,
        string Effect
    )[] Roster =
    [
        (
            ManagerType.PersonalAssistant,
            NoAds,
            "Personal assistant",
            OfficersCategoryName.DisableAds,
            3.99m,
            "Handles the sponsors so that you never have to.",
            "No more advertisements"
        ),
        (
            ManagerType.Quartermaster,
            "quartermaster",
            "Quartermaster",
            OfficersCategoryName.Finance,
            4.99m,
            "Counts every crate and sells what the base can spare.",
            "+10% income"
        ),
        (
            ManagerType.Cleaner,
            "cleaner",
            "Caretaker",
            OfficersCategoryName.Finance,
            2.99m,
            "Keeps the base ticking over while you are away.",
            "+2 hours of time away counted"
        ),
        (
            ManagerType.Recruiter,
            "recruiter",
            "Recruiter",
            OfficersCategoryName.BaseManagement,
            4.99m,
            "Finds volunteers on every road to the gate.",
            "+1 recruit in every arrival"
        ),
        (
            ManagerType.Ensign,
            "ensign",
            "Ensign",
            OfficersCategoryName.BaseManagement,
            2.99m,
            "Listens to the unhappy before they slip away.",
            "Recruits stay an hour longer"
        ),
        (
            ManagerType.Veteran,
            "veteran",
            "Veteran",
            OfficersCategoryName.BaseManagement,
            4.99m,
            "Brings old comrades who know which end of a rifle to hold.",
            "1 seasoned recruit in every arrival"
        ),
        (
            ManagerType.Analyst,
            "analyst",
            "Analyst",
            OfficersCategoryName.UpgradeBase,
            2.99m,
            "Reads the maps and picks the safest roads.",
            "Missions advance 10% faster"
        ),
        (
            ManagerType.SpecialAgent,
            "special_agent",
            "Special agent",
            OfficersCategoryName.UpgradeBase,
            4.99m,
            "Goes ahead of every party and comes back with the way.",
            "Missions advance 20% faster"
        ),
        (
            ManagerType.Colonel,
            "colonel",
            "Colonel",
            OfficersCategoryName.UpgradeBase,
            4.99m,
            "Drills marksmanship until every shot counts.",
            "+15% recruits' weapon damage"
        ),
        (
            ManagerType.Lieutenant,
            "lieutenant",
            "Lieutenant",
            OfficersCategoryName.UpgradeBase,
            2.99m,
            "Runs the arsenal so that nobody queues for a rifle.",
            "Arming at the arsenal 30% faster"
        ),
        (
            ManagerType.HighRankedGeneral,
            "general",
            "General",
            OfficersCategoryName.UpgradeBase,
            9.99m,
            "Commands the whole base, its purse and its guns.",
            "+25% income and +10% weapon damage"
        ),
    ];

    /// <summary>
    /// Follows the order of Roster and builds a new list on each read. These are exactly the types
    /// OfficerId can answer for, since its First throws for an officer who is not in Roster. The
    /// personal assistant is among them, under the no-ads id.
    /// </summary>
    public static IReadOnlyList<ManagerType> OfficersSold => [.. Roster.Select(officer => officer.Type)];

    /// <summary>The product id under which the store sells an officer.</summary>
    public static string OfficerId(ManagerType type) => Roster.First(officer => officer.Type == type).Id;

    /// <summary>The no-ads product, as the no-ads screen sells it.</summary>
    public static ManagerPurchaseConfig Assistant() => Officers().First(officer => officer.Name == NoAds);

    /// <summary>
    /// The query is lazy: a config and its portrait are made as each officer is reached, and made
    /// anew on every enumeration. Build walks through them all, while Assistant stops at the first
    /// match. As the assistant heads Roster, that costs one portrait; moving the entry down would
    /// build those above it as well. Assistant thus returns a fresh object with the same id, not
    /// the instance held in Build's list.
    /// </summary>
    private static IEnumerable<ManagerPurchaseConfig> Officers() =>
        Roster.Select(officer =>
        {
            // The with expression names a copy, such as "Officer Cleaner", and leaves the costume
            // that OfficerLooks returned as it was. The bust is made once per officer here because
            // three picture fields below share it.
            var portrait = Portraits.Bust(OfficerLooks.Costume(officer.Type) with { Name = $"Officer {officer.Type}" });
            // The name and text keys use the Roster id, not the enum name or the title: the
            // Cleaner, titled "Caretaker", gets store.cleaner, store.cleaner.description and
            // store.cleaner.effect. The effect is text for the player and sets no game value here,
            // so a changed bonus must be reworded in Roster by hand. NonConsumable is what makes
            // an officer a lasting purchase.
            return new ManagerPurchaseConfig
            {
                Name = officer.Id,
                _purchaseAlias = TextKit.Own($"store.{officer.Id}", officer.Title),
                productType = ProductType.NonConsumable,
                price = officer.Price,
                _managerType = officer.Type,
                OfficersCategory = officer.Category,
                _picture = portrait,
                managerIcon = portrait,
                newManagerIcon = portrait,
                _background = Icon.Officer,
                _effectIcon = Icon.Officer,
                _descriptionAlias = TextKit.Own($"store.{officer.Id}.description", officer.Description),
                _effectDescription = TextKit.Own($"store.{officer.Id}.effect", officer.Effect),
            };
        });

    /// <summary>Two officers and a sack of gold for less than the two cost apart.</summary>
    private static ComboOfferPurchaseConfig Combo() =>
        new()
        {
            Name = "combo_field_command",
            _purchaseAlias = TextKit.Own("store.combo_field_command", "Field command"),
            productType = ProductType.Consumable,
            price = 7.99m,
            managersInOffer = [ManagerType.Colonel, ManagerType.SpecialAgent],
            isAddHardCurrency = true,
            addHardCurrencyCount = 300,
            background = Icon.Officer,
        };
}
