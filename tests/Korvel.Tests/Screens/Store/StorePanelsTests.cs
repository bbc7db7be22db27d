/*
 * Builds small store scenes by hand and checks what the panels make of the data pushed into them.
 * For the category panels, Listed wires a holder, a requester, a panel and a list creator; a test
 * then assigns a StoreContent to the holder's reactive property, and Ids reads back the entries
 * the creator made. The card tests leave the holder out: one calls Show on a row directly, the
 * other sets a CardsInPackReference above a requester and its handler. In both wired scenes a Step
 * runs first, and the data pushed afterwards is checked without another one.
 */
using Korvel.Combat.Officers;
using Korvel.Economy.Prices;
using Korvel.Screens.Cards;
using Korvel.Screens.Store;
using Korvel.Tests.Ui;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;

namespace Korvel.Tests.Screens.Store;

/// <summary>The store's lists of records and the rows of what a chest holds.</summary>
public sealed class StorePanelsTests : ScreenTest
{
    /// <summary>
    /// Answers the requester below it by binding it to Content, so a later assignment to Content
    /// travels down to the panel.
    /// </summary>
    private sealed class ContentHolder : SceneComponent, IChildClickHandler<Requester<StoreContent>>
    {
        /// <summary>
        /// Starts at null, so the panel is wired and stepped before there is any content.
        /// </summary>
        public ReactiveProperty<StoreContent?> Content { get; } = new(null);

        public void OnChildClick(Requester<StoreContent> child) => child.EstablishBinding(Content);
    }

    /// <summary>
    /// The draw callback does nothing, since the tests compare ids and visibility and no pixels.
    /// </summary>
    private static readonly Sprite Look = Sprite.FromDrawing("look", new Vector2(4), _ => { });

    /// <summary>
    /// Each chest gets the same free price and picture, so the order in the list can only come from
    /// the quality or the position in the content.
    /// </summary>
    private static Chest Chest(string id, ChestType quality) =>
        new(
            new StringID(id),
            new Title(id),
            new Price(new FreePriceInfo()),
            new Picture(Look, false),
            new ChestQuality(quality),
            new CardInFolder(new CardInFolderInfo([]))
        );

    /// <summary>A panel of records of <typeparamref name="T"/> under a holder of the store's content.</summary>
    private (ContentHolder Holder, T Panel, StoreElementReferenceListCreator List) Listed<T>()
        where T : SceneComponent, new()
    {
        // The holder sits on the parent of the list, because the requester on the list looks to an
        // ancestor for its content.
        var holder = RectTransform.NewObject("Store").Spawn(Root).Add(new ContentHolder());
        var list = RectTransform.NewObject("List").Spawn(holder.Transform);
        var template = RectTransform.NewObject("Entry").Add(new DisplayableElementsCollectionReference());
        var creator = list.Add(new StoreElementReferenceListCreator { template = template });
        // T is known here only as a SceneComponent, hence the cast through object on the next
        // line; a panel that is no RequestedHandler of StoreContent throws there.
        var panel = list.Add(new T());
        ((RequestedHandler<StoreContent>)(object)panel)._requester = list.Add(new StoreContentRequester());
        // The creator field belongs to a generic base whose type argument differs by panel, so
        // each element type needs its own case. A panel of another type passes through with no
        // creator set.
        switch (panel)
        {
            case StoreCategoryGroupPanel<Chest> chests:
                chests._listCreator = creator;
                break;
            case StoreCategoryGroupPanel<ManagerStoreElement> officers:
                officers._listCreator = creator;
                break;
        }
        Step();
        return (holder, panel, creator);
    }

    /// <summary>
    /// The list must hold store elements only: an entry of another kind fails the cast, and an
    /// empty reference fails on ID.
    /// </summary>
    private static List<string> Ids(StoreElementReferenceListCreator list) =>
        [.. list.ElementsList.CurrentValue.Select(entry => ((StoreElement)entry.Reference.Value!).ID)];

    [Fact]
    public void The_chests_list_the_free_card_first_then_by_quality_and_follow_each_new_content()
    {
        var (holder, _, list) = Listed<ChestsPanel>();
        holder.Content.Value = new StoreContent([
            new HardCurrencyPack(
                new StringID("gold"),
                new Title("Gold"),
                new Price(new FreePriceInfo()),
                new Picture(Look, false),
                new Amount(80)
            ),
            Chest("medium", ChestType.Medium),
            Chest("free", ChestType.DailyFree),
            Chest("regular", ChestType.Regular),
        ]);
        // The gold pack is dropped because it is no chest, and medium, free, regular comes out as
        // free, regular, medium.
        Assert.Equal(["free", "regular", "medium"], Ids(list));

        // New content replaces the old list instead of adding to it.
        holder.Content.Value = new StoreContent([Chest("advanced", ChestType.Advanced)]);
        Assert.Equal(["advanced"], Ids(list));
    }

    [Fact]
    public void An_officers_panel_lists_only_the_officers_of_its_category()
    {
        var (holder, panel, list) = Listed<ManagersPanel>();
        // Set after Listed has stepped but before the content arrives, so the panel has to read
        // its category when it filters.
        panel._categoryName = OfficersCategoryName.Finance;
        ManagerStoreElement Officer(string id, OfficersCategoryName category) =>
            new(
                new OfficerCategoryName(category),
                new StringID(id),
                new ManagerConfigContent(new Korvel.Offers.InApps.ManagerPurchaseConfig { Name = id }),
                new Title(id),
                new Price(new FreePriceInfo()),
                new Picture(Look, false),
                new Background(Look),
                new Description(id),
                new IconTitlePercentDelta(new(new Icon(Look), new Title(id), new PercentDelta(10))),
                new Icon(Look),
                new Effect(new(Look, id))
            );
        holder.Content.Value = new StoreContent([
            Officer("quartermaster", OfficersCategoryName.Finance),
            Officer("recruiter", OfficersCategoryName.BaseManagement),
            Officer("cleaner", OfficersCategoryName.Finance),
        ]);
        // The two Finance officers keep their order from the content; the recruiter between them
        // is left out.
        Assert.Equal(["quartermaster", "cleaner"], Ids(list));
    }

    /// <summary>
    /// Equal bounds such as 2 and 2 give "2". A minimum of zero still gives a range, "0-1", so the
    /// player sees that the rarity may be missing.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2")]
    [InlineData(1, 3, "1-3")]
    [InlineData(0, 1, "0-1")]
    public void A_rarity_row_shows_one_number_for_a_fixed_count_and_a_range_otherwise(int min, int max, string shown)
    {
        var row = RectTransform.NewObject("Fork").Spawn(Root);
        var amount = row.Add(new Label());
        var panel = row.Add(new CardsOfRarityAmountForkPanel { _amountText = amount });
        panel.Show(Rarity.Rare, min, max);
        Assert.Equal(shown, amount.Text);
    }

    [Fact]
    public void A_chest_fills_as_many_rarity_rows_as_it_has_rarities_and_hides_the_rest()
    {
        var root = RectTransform.NewObject("Chest").Spawn(Root);
        // Three rows against a pack of two rarities leave one row over, which has to be hidden.
        var rows = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var row = RectTransform.NewObject($"Row{i}").Spawn(root.Transform);
                return row.Add(new CardsOfRarityAmountForkPanel { _amountText = row.Add(new Label()) });
            })
            .ToArray();
        var total = root.Add(new Label());
        var reference = root.Add(new CardsInPackReference());
        var inner = RectTransform.NewObject("Cards").Spawn(root.Transform);
        inner.Add(new CardsInPackHandler { _totalText = total, _panels = rows })._requester = inner.Add(
            new CardsInPackRequester()
        );
        Step();

        // Common takes the first row and Rare the second, so the third goes inactive; the total is
        // the 3 given to the pack, not a sum of the ranges.
        reference.Set(new CardsInPack(new CardsInPackInfo(3, [new(Rarity.Common, 1, 3), new(Rarity.Rare, 0, 1)])));
        Assert.Equal("3", total.Text);
        Assert.Equal([true, true, false], rows.Select(row => row.SceneObject.ActiveSelf));

        // Clearing the reference hides the rows that were in use as well.
        reference.Set(null);
        Assert.All(rows, row => Assert.False(row.SceneObject.ActiveSelf));
    }
}
