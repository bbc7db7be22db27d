/*
 * Turns store records into views, both in the store's lists and in the details popup. A category
 * panel receives the StoreContent, subscribes to its elements, keeps those of its kind, sorts them
 * and sets one on each list entry. The adapters are typed to take a single part out of such a
 * record, and the handlers of quality and cards draw one part each. Drawing starts in
 * OnValueSetNotNull, and the subscriptions a panel takes from there end in Hide or on destruction.
 * The details screen sets one record on its reference and starts a purchase by id alone.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

public class CardInFolderRequester : Requester<CardInFolder>;

public class CardsInPackRequester : Requester<CardsInPack>;

public class ChestQualityRequester : Requester<ChestQuality>;

public class CardInFolderReference : ReactiveReference<CardInFolder>;

public class CardsInPackReference : ReactiveReference<CardsInPack>;

public class ChestQualityReference : ReactiveReference<ChestQuality>;

/// <summary>
/// Typed for the part that holds a pack's gold: the constructor of HardCurrencyPack adds an Amount,
/// those of Chest do not.
/// </summary>
public class CollectionToAmountAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Amount>;

public class CollectionToBackgroundAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Background>;

/// <summary>
/// A chest gets this part or a CardsInPack, depending on which constructor made it, so a view that
/// serves both kinds of chest has to cope with one of the two being absent.
/// </summary>
public class CollectionToCardInFolder
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, CardInFolder>;

public class CollectionToCardsInPack
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, CardsInPack>;

public class CollectionToChestQuality
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, ChestQuality>;

public class CollectionToDescriptionAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Description>;

public class CollectionToIconAmountAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, IconAmount>;

public class CollectionToPictureAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Picture>;

public class CollectionToPriceAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Price>;

/// <summary>The list of entries of a store panel, one reference per element.</summary>
public class StoreElementReferenceListCreator : HierarchyListCreator<DisplayableElementsCollectionReference>;

/// <summary>
/// Lists the store's elements of one kind, an entry per element, and keeps its own height in step with them. It
/// follows the content of the store above it, which is new at every opening.
/// </summary>
public abstract class StoreCategoryGroupPanel<T> : RequestedHandler<StoreContent>
    where T : StoreElement
{
    /// <summary>
    /// Handed to _layoutElement at each Show; without it the layout element is not initialised from
    /// here, though it is still recalculated.
    /// </summary>
    public LayoutGroup? _parentLayout;
    public LayoutAsLayoutElement? _layoutElement;
    public StoreElementReferenceListCreator? _listCreator;

    /// <summary>
    /// Follows the elements of the current content; replaced when another content comes, so an
    /// older store opening can no longer refill the list.
    /// </summary>
    private IDisposable? _sub;
    /// <summary>
    /// The per-frame height update, held from Show until Hide or destruction.
    /// </summary>
    private IDisposable? _layoutSub;

    protected override void OnValueSetNotNull(StoreContent value)
    {
        base.OnValueSetNotNull(value);
        _sub?.Dispose();
        // Hide switches the object off, so a panel that was emptied earlier has to be switched on
        // again before it is filled.
        SceneObject.SetActive(true);
        // Subscribing delivers the current list at once, so this also does the first fill. The
        // state tuple carries the panel and its content, which lets the lambda stay static and
        // capture nothing.
        _sub = value.Elements.Subscribe((this, value), static (_, state) =>
            state.Item1.Show(state.value.GetElements<T>())
        );
    }

    protected override void OnValueSetNull(StoreContent? value)
    {
        base.OnValueSetNull(value);
        Hide();
    }

    /// <summary>
    /// Puts element i on entry i, so the order of the array is the order on screen. The
    /// subscription calls it through the virtual method, which is how a derived panel gets to sort
    /// first and then pass the result to this base version.
    /// </summary>
    public virtual void Show(T[] elements)
    {
        if (_listCreator is null)
            return;
        // The count must be set before the entries are read, because the loop indexes one entry
        // for every element. An empty array sets it to zero and the loop does nothing.
        _listCreator.SetListCount(elements.Length);
        var entries = _listCreator.ElementsList.CurrentValue;
        for (var i = 0; i < elements.Length; i++)
            entries[i].Set(elements[i]);
        if (_parentLayout is not null)
            _layoutElement?.Init(_parentLayout);
        // Show runs again for each change of the list; dropping the earlier stream keeps it to one
        // recalculation per frame instead of one more after every change.
        _layoutSub?.Dispose();
        _layoutSub = FrameStreams
            .EveryUpdate()
            .Subscribe(this, static (_, self) => self._layoutElement?.RecalculateLayout());
    }

    /// <summary>
    /// Ends both subscriptions as well as hiding, so later changes of the content do not reach a
    /// hidden panel. Only a new non-null content brings it back.
    /// </summary>
    public void Hide()
    {
        _sub?.Dispose();
        _sub = null;
        _layoutSub?.Dispose();
        _layoutSub = null;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A panel can be destroyed without Hide having run, and nothing else here ends the two
    /// subscriptions.
    /// </summary>
    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _layoutSub?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>The chests, from the daily free card up to the advanced chest.</summary>
public class ChestsPanel : StoreCategoryGroupPanel<Chest>
{
    /// <summary>
    /// Sorts by the numeric value of the quality, so renumbering ChestType reorders the shelf. A
    /// chest without a quality counts as 0, and chests of equal quality keep the store's order.
    /// </summary>
    public override void Show(Chest[] elements) =>
        base.Show([.. elements.OrderBy(static chest => chest.GetElement<ChestQuality>()?.Content ?? 0)]);
}

/// <summary>The gold packs, from the smallest up.</summary>
public class HardCurrencyPacksPanel : StoreCategoryGroupPanel<HardCurrencyPack>
{
    /// <summary>
    /// Sorts by gold held, not by price: packs of 500, 100 and 250 are listed as 100, 250, 500. A
    /// pack without an amount counts as 0 and comes first among positive amounts.
    /// </summary>
    public override void Show(HardCurrencyPack[] elements) =>
        base.Show([.. elements.OrderBy(static pack => pack.GetElement<Amount>()?.Content ?? 0)]);
}

/// <summary>Makes the panel for a record of its kind once, and takes it away when a record of another kind comes.</summary>
public abstract class StoreElementSubtypePanelCreator<T> : RequestedHandler<DisplayableElementsCollection>
    where T : StoreElement
{
    public DisplayableElementsCollectionReference? _panelPrefab;
    public RectTransform? _parent;

    /// <summary>
    /// Not null only while the last non-null record was of kind T and a prefab was there to clone.
    /// </summary>
    private DisplayableElementsCollectionReference? _instance;

    public DisplayableElementsCollectionReference? Instance => _instance;

    protected override void OnValueSetNotNull(DisplayableElementsCollection value)
    {
        base.OnValueSetNotNull(value);
        if (value is T)
        {
            // A second record of the same kind reuses the panel and only gets set on it. Without
            // _parent the clone goes under this object itself.
            if (_instance is null && _panelPrefab is not null)
                _instance = Cloner.Instantiate(_panelPrefab, (_parent ?? SceneObject.RectTransform).Transform);
            _instance?.Set(value);
        }
        else if (_instance is not null)
        {
            _instance.SceneObject.Destroy();
            // Cleared along with the destruction, so that the next record of kind T makes a fresh
            // panel instead of being set on the destroyed one.
            _instance = null;
        }
    }
}

public class ChestPanelCreator : StoreElementSubtypePanelCreator<Chest>;

/// <summary>Styles a chest by its quality.</summary>
public class ChestQualityHandler : RequestedHandler<ChestQuality>
{
    public AuthoredEvent _onRegular = new();
    public AuthoredEvent _onMedium = new();
    public AuthoredEvent _onAdvanced = new();

    protected override void OnValueSetNotNull(ChestQuality value)
    {
        base.OnValueSetNotNull(value);
        switch (value.Content)
        {
            // The daily free chest shares the regular look; a new ChestType needs a case here or
            // it ends in the exception below.
            case ChestType.DailyFree or ChestType.Regular:
                _onRegular.Invoke();
                break;
            case ChestType.Medium:
                _onMedium.Invoke();
                break;
            case ChestType.Advanced:
                _onAdvanced.Invoke();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value.Content, "No chest has this look.");
        }
    }
}

/// <summary>A chest's cards: how many in all, and how many of each rarity at least and at most.</summary>
public class CardsInPackHandler : RequestedHandler<CardsInPack>
{
    public Label? _totalText;
    /// <summary>
    /// Rows are filled by position, not matched by rarity, so there must be at least as many as a
    /// chest has rarities.
    /// </summary>
    public CardsOfRarityAmountForkPanel[] _panels = [];

    protected override void OnValueSetNotNull(CardsInPack value)
    {
        base.OnValueSetNotNull(value);
        var forks = value.Content.CardsOfRarity;
        // Checked before any text or row changes, so a chest with too many rarities fails loudly
        // instead of losing some from view.
        if (forks.Length > _panels.Length)
            throw new InvalidOperationException(
                $"{SceneObject.Name} has {_panels.Length} rows for {forks.Length} rarities of a chest."
            );
        if (_totalText is not null)
            _totalText.Text = value.Content.Total.ToString(CultureInfo.InvariantCulture);
        // Runs over the rows, not the rarities, so that leftovers of a longer record vanish: with
        // 4 rows and 3 rarities, rows 0 to 2 are shown and row 3 is hidden.
        for (var i = 0; i < _panels.Length; i++)
        {
            if (i < forks.Length)
                _panels[i].Show(forks[i].Rarity, forks[i].Min, forks[i].Max);
            else
                _panels[i].Hide();
        }
    }

    /// <summary>A record without cards by rarity shows no rows of them.</summary>
    protected override void OnValueSetNull(CardsInPack? value)
    {
        base.OnValueSetNull(value);
        RarityRows.HideAll(_panels);
    }
}

/// <summary>Rows of rarities that a record does not fill.</summary>
file static class RarityRows
{
    /// <summary>
    /// Takes the common base class because the two kinds of row share no Hide of their own; arrays
    /// of either convert to this sequence type.
    /// </summary>
    public static void HideAll(IEnumerable<SceneComponent> panels)
    {
        foreach (var panel in panels)
            panel.SceneObject.SetActive(false);
    }
}

/// <summary>The one card of the daily free chest, with the chance of each rarity.</summary>
public class CardInFolderHandler : RequestedHandler<CardInFolder>
{
    public Label? _totalCardsText;
    public CardRarityChancePanel[] _panels = [];

    protected override void OnValueSetNotNull(CardInFolder value)
    {
        base.OnValueSetNotNull(value);
        var chances = value.Content.RarityChances;
        if (chances.Length > _panels.Length)
            throw new InvalidOperationException(
                $"{SceneObject.Name} has {_panels.Length} rows for {chances.Length} rarities of a card."
            );
        // The total is fixed because this record stands for a single card; the rows below give
        // chances, not counts.
        if (_totalCardsText is not null)
            _totalCardsText.Text = "1";
        for (var i = 0; i < _panels.Length; i++)
        {
            if (i < chances.Length)
                _panels[i].Show(chances[i].Rarity, chances[i].ChancePercents);
            else
                _panels[i].Hide();
        }
    }

    /// <summary>A record without chances by rarity shows no rows of them.</summary>
    protected override void OnValueSetNull(CardInFolder? value)
    {
        base.OnValueSetNull(value);
        RarityRows.HideAll(_panels);
    }
}

/// <summary>How many cards of one rarity a chest gives: "2", or "1-3".</summary>
public class CardsOfRarityAmountForkPanel : SceneComponent
{
    public Image? _rarityIcon;
    public Label? _amountText;
    public Label? _rarityText;
    public RarityLabelsConfig? _rarityLabelsConfig;

    /// <summary>
    /// Switches the row on first, since an earlier record may have hidden it. A range is written in
    /// the order given, so 0 and 1 read "0-1"; without a label config the rarity text is emptied,
    /// which clears the name of the previous rarity.
    /// </summary>
    public void Show(Rarity rarity, int min, int max)
    {
        SceneObject.SetActive(true);
        if (_rarityIcon is not null)
            _rarityIcon.Sprite = UiHelper.CardRarityMiniIcon(rarity.ToCardRarity());
        if (_amountText is not null)
            _amountText.Text =
                min == max
                    ? max.ToString(CultureInfo.InvariantCulture)
                    : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", min, max);
        if (_rarityText is not null)
            _rarityText.Text = _rarityLabelsConfig?.GetHeaderText(rarity) ?? "";
    }

    public void Hide() => SceneObject.SetActive(false);
}

/// <summary>The chance that a card is of one rarity.</summary>
public class CardRarityChancePanel : SceneComponent
{
    public Image? _rarityIcon;
    public Label? _percentText;
    public Label? _rarityText;
    public RarityLabelsConfig? _rarityLabelsConfig;

    /// <summary>
    /// Expects whole percents, not a fraction: 25 is written as "25%".
    /// </summary>
    public void Show(Rarity rarity, int percent)
    {
        SceneObject.SetActive(true);
        if (_rarityIcon is not null)
            _rarityIcon.Sprite = UiHelper.CardRarityMiniIcon(rarity.ToCardRarity());
        if (_percentText is not null)
            _percentText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        if (_rarityText is not null)
            _rarityText.Text = _rarityLabelsConfig?.GetHeaderText(rarity) ?? "";
    }

    public void Hide() => SceneObject.SetActive(false);
}

/// <summary>The details of one of the store's goods, with its own buy button.</summary>
public sealed class StoreElementDetailsScreen : UiElementsRoot, Korvel.Ui.Handlers.IChildClickHandler<BuyButton>
{
    public DisplayableElementsCollectionReference? _storeElementReference;

    public override UiElementType UiElementType => UiElementType.StoreElementInfoPopup;

    /// <summary>
    /// The store screen passes the clicked element as obj; anything that is not a collection, null
    /// included, sets null on the reference.
    /// </summary>
    protected override void ShowSelf(object? obj, TransitionMode mode) =>
        _storeElementReference?.Set(obj as DisplayableElementsCollection);

    protected override void HideSelf(TransitionMode mode) { }

    public void OnChildClick(BuyButton child)
    {
        // A button without an id starts no purchase.
        if (child.StringID is { } id)
            Game.StoreController?.InitiatePurchase(id.Content);
    }
}
