/*
 * Fills a store strip with chests for sale, one cloned container per chest, and ties each to a
 * price and a purchase action. A sub-category filters the chest configs it is given; its base
 * class clones the template and asks the subclass for a context, whose price and callback the
 * container hands to its buy button. Gold chests are paid for and opened in one callback, while
 * real-money chests only start a store purchase. ChestsStoreCategory builds its zombie
 * sub-category once and refills it at every showing. A container's picture and details need
 * ShowContainer first, as they are read from its context.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.Services;
using Korvel.Screens.Events;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Store;

/// <summary>The chests strip's part that is not the store's content: the zombie event's chest for gold, while the event is on.</summary>
public sealed class ChestsStoreCategory : UIElement
{
    /// <summary>
    /// The template and contentParent must both be set, or OnShow makes no sub-category and no
    /// chest appears; parentLayout may be missing.
    /// </summary>
    public ChestStoreContainer? zombieChestContainerInstance;
    public LayoutGroup? parentLayout;
    public RectTransform? contentParent;

    private LayoutAsLayoutElement? _layoutAsLayout;
    private GoldChestStoreSubCategory? _zombieChestsSubCategory;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Built at the first showing that finds both references, then reused. While either is
        // missing the field stays null and the next showing tries again.
        if (_zombieChestsSubCategory is null && zombieChestContainerInstance is not null && contentParent is not null)
        {
            _layoutAsLayout = Get<LayoutAsLayoutElement>();
            if (parentLayout is not null)
                _layoutAsLayout?.Init(parentLayout);
            // The full name is needed, as this namespace has a ChestType of its own that the short
            // name would pick.
            _zombieChestsSubCategory = new(
                zombieChestContainerInstance,
                contentParent,
                Korvel.Economy.Cards.ChestType.ZombieEventChest
            );
        }
        // Runs at every showing, so the event's status is read anew and a chest whose event has
        // closed gets no container. The layout is recalculated afterwards, so that the new
        // containers count.
        _zombieChestsSubCategory?.DoInstantiate(Game.ChestMechanicController.ChestConfigs);
        _layoutAsLayout?.RecalculateLayout();
    }

    protected override void OnHide(TransitionMode mode) => _zombieChestsSubCategory?.DoHide();

    public GoldChestStoreSubCategory? ZombieChestsSubCategory => _zombieChestsSubCategory;
}

/// <summary>What a chest container is shown with: the chest, its price and what buying it does.</summary>
public sealed class ChestStoreContainerContext(ChestConfig config, PriceInfo price, Action purchaseCallback)
{
    public readonly ChestConfig config = config;
    public readonly PriceInfo price = price;
    /// <summary>
    /// Made by a sub-category's GetContext, which decides whether a press spends gold or starts a
    /// store purchase.
    /// </summary>
    public readonly Action purchaseCallback = purchaseCallback;
}

/// <summary>The chests of one list, each shown only when it may be now, each with its own way of being paid for.</summary>
public abstract class ChestStoreSubCategory(ChestStoreContainer template, RectTransform parent)
    : StoreSubCategory<ChestStoreContainer, ChestConfig>
{
    private readonly RectTransform _parent = parent;
    private readonly ChestStoreContainer _chestContainerInstance = template;

    public override void DoInstantiate(IEnumerable<ChestConfig> configs)
    {
        // The list is replaced, not emptied: containers of an earlier fill are neither hidden nor
        // destroyed here, so hiding has to come before filling again.
        Containers = [];
        foreach (var config in configs)
        {
            if (!CanShowChest(config))
                continue;
            var container = Cloner.Instantiate(_chestContainerInstance, _parent.Transform);
            Containers.Add(container);
            // GetContext is reached only by chests that passed the filters. The real-money
            // subclass relies on this, as its lookup throws for a chest without a purchase.
            container.ShowContainer(GetContext(config));
            container.ResetDefaultScale();
        }
    }

    public abstract ChestStoreContainerContext GetContext(ChestConfig config);

    /// <summary>Any chest but the event's; the event's only while its window is open or its rewards wait.</summary>
    public static bool CanShowChest(ChestConfig? config) =>
        config is not ZombieChestConfig
        || Game.GetEventController(CenterType.ZombieEvent)!.Status.CurrentValue
            is EventStatus.ReadyToStart
                or EventStatus.Active
                or EventStatus.WaitingForComplete;
}

/// <summary>The chests of one type that are bought with gold and opened at once.</summary>
public sealed class GoldChestStoreSubCategory(
    ChestStoreContainer template,
    RectTransform parent,
    Korvel.Economy.Cards.ChestType chestType
) : ChestStoreSubCategory(template, parent)
{
    private readonly Korvel.Economy.Cards.ChestType _chestType = chestType;

    /// <summary>
    /// Narrows by type first; the base method then still applies CanShowChest, so an event chest
    /// has to pass both tests.
    /// </summary>
    public override void DoInstantiate(IEnumerable<ChestConfig> configs) =>
        base.DoInstantiate(configs.Where(config => config.ChestType == _chestType));

    public override ChestStoreContainerContext GetContext(ChestConfig config)
    {
        // Made once per showing and captured by the callback, so the chest that is charged for and
        // the chest that is opened are the same object.
        var chest = config.ToChest();
        // Chosen by the config's class, as in CanShowChest, and not by _chestType, so the event
        // chest's gold is booked apart from that of other chests.
        var sink = config is ZombieChestConfig ? GoldSink.ZombieEventChest : GoldSink.Chest;
        return new(config, new GoldPriceInfo(config.Price), () =>
        {
            var gold = (int)chest.Price;
            // Checked at the press and not at the showing, as the gold may have changed in
            // between. With too little gold the press ends here, with nothing spent and nothing
            // opened.
            if (!Game.GoldController.CanSpend(gold))
                return;
            Game.GoldController.SpendGold(gold, sink);
            Game.ChestMechanicController.OpenChest(chest);
        });
    }
}

/// <summary>The chests of one type that the store sells for real money, in catalogue order.</summary>
public sealed class PurchaseChestStoreSubCategory(
    ChestStoreContainer template,
    RectTransform parent,
    Korvel.Economy.Cards.ChestType chestType
) : ChestStoreSubCategory(template, parent)
{
    private readonly Korvel.Economy.Cards.ChestType _chestType = chestType;
    /// <summary>
    /// Read by both the filter in DoInstantiate and the lookup in GetContext, so the two must see
    /// the same query's result.
    /// </summary>
    private ChestPurchaseConfig[] _purchases = Query(chestType);

    public IReadOnlyList<ChestPurchaseConfig> Purchases => _purchases;

    /// <summary>
    /// Asks the store again at every showing, as the store forgets at each opening what it may sell until its lists
    /// ask; a chest with no purchase of its own has no price and is left out.
    /// </summary>
    public override void DoInstantiate(IEnumerable<ChestConfig> configs)
    {
        var shown = configs.ToList();
        // Must come before the base call: the filter below is lazy and reads this field while the
        // base method loops, and GetContext reads it for each chest.
        _purchases = Query(_chestType);
        base.DoInstantiate(shown.Where(config => _purchases.Any(purchase => purchase.ChestConfig == config)));
    }

    /// <summary>
    /// Without a store controller the whole chain gives null and the result is an empty array, so
    /// no chest of this kind is shown.
    /// </summary>
    private static ChestPurchaseConfig[] Query(Korvel.Economy.Cards.ChestType chestType) =>
        [
            .. Game.StoreController?.GetTOfferPurchases<ChestPurchaseConfig>()
                .Where(purchase => purchase.ChestConfig.ChestType == chestType)
                ?? [],
        ];

    public override ChestStoreContainerContext GetContext(ChestConfig config)
    {
        // First throws when nothing matches, so a direct caller must pass a chest that the last
        // DoInstantiate let through. If several purchases hold the same chest, the first gives
        // both the price and the product bought.
        var purchase = _purchases.First(purchase => purchase.ChestConfig == config);
        var product = PlatformProviders.Purchases.GetProduct(purchase.ProductId);
        return new(config, RealMoneyPriceInfo.RegularProduct(product), () =>
            Game.StoreController?.InitiatePurchase(purchase.ProductId)
        );
    }
}

/// <summary>A chest on sale: its picture, name, what it holds, and its price.</summary>
public class ChestStoreContainer : SceneComponent, IStoreContainer<ChestConfig>
{
    public Label? chestName;
    public SpriteLoader spriteLoader = new();
    public bool isShowAdditional;
    public SpriteLoader specialItemImageOutput = new();
    public SceneObject? specialItemObject;
    public TextWithIcon? chestDataOutput;
    public SceneObject? chestDataObject;
    public Button? infoButton;
    public BuyButtonBehaviour? button;

    private RectTransform? _rectTransform;
    /// <summary>
    /// Null before ShowContainer and after HideContainer; the methods that read it then leave the
    /// chest's texts and pictures alone.
    /// </summary>
    protected ChestStoreContainerContext? context;

    public ChestStoreContainerContext? Context => context;

    /// <summary>
    /// Sets up only the buy button. Picture, name and details wait for SetupBaseChestInfo, which
    /// needs a picture from its caller.
    /// </summary>
    public virtual void ShowContainer(ChestStoreContainerContext context)
    {
        _rectTransform ??= SceneObject.RectTransform;
        this.context = context;
        button?.SetupBuyButton(context.price, context.purchaseCallback);
    }

    public virtual void HideContainer()
    {
        button?.OnHide();
        spriteLoader.Purge();
        specialItemImageOutput.Purge();
        context = null;
    }

    public void ResetDefaultScale() => Transform.LocalScale = Vector3.One;

    /// <summary>
    /// The picture comes from the caller and the rest from the context, so a call before
    /// ShowContainer or after HideContainer changes nothing.
    /// </summary>
    public void SetupBaseChestInfo(SpriteSource source)
    {
        if (context is not { config: var config })
            return;
        spriteLoader.LoadImmediate(source, false);
        if (chestName is not null)
            chestName.Text = config.Title;
        infoButton?.SceneObject.SetActive(config.IsShowAdditionalInfo);
        if (isShowAdditional)
            SetupAdditional();
    }

    public void SetupAdditional()
    {
        // A missing context also takes the second branch, where ShowChestData returns at once.
        if (context?.config.IsContainsSpecialItems == true)
            ShowSpecialItem();
        else
            ShowChestData();
    }

    public void ShowSpecialItem()
    {
        if (context?.config.SpecialItemSprite is { } sprite)
            specialItemImageOutput.LoadImmediate(SpriteSource.FromSprite(sprite), false);
        specialItemObject?.SetActive(true);
        chestDataObject?.SetActive(false);
    }

    public void ShowChestData()
    {
        if (context is not { config: var config })
            return;
        // There is a single text field, so just one roll can be shown: a roll with Maximum 5 gives
        // "x5" beside its rarity's icon. Two or more rolls are logged and leave both objects as
        // they were. With no rolls the text stays unchanged, but the data object is still switched
        // on.
        var rolls = config.FoldersSettings.FolderRollSettings;
        if (rolls.Length > 1)
        {
            Log.Error("Пытаетесь вывести инфо в статичное поле " + config.Name, this);
            return;
        }
        if (rolls.Length == 1)
            chestDataOutput?.SetupTextAndIcon(
                string.Format("x{0}", rolls[0].Maximum),
                UiHelper.CardRarityIcon(rolls[0].Rarity),
                false
            );
        specialItemObject?.SetActive(false);
        chestDataObject?.SetActive(true);
    }
}

/// <summary>
/// The zombie event's chest in the store: its picture, the time the event has left, a way to the event screen's chest
/// panel and its price.
/// </summary>
public sealed class ZombieEventChestStoreContainer : ChestStoreContainer
{
    public Label? eventInfoOutput;
    public LocalizableText eventTimerLocalize = new();

    /// <summary>
    /// Holds the countdown and the status subscription of the current showing.
    /// </summary>
    private CompositeDisposable? _disposable;

    public override void ShowContainer(ChestStoreContainerContext context)
    {
        base.ShowContainer(context);
        // Ends the subscriptions of an earlier showing, which would otherwise go on writing to the
        // same labels beside the new ones.
        _disposable?.Dispose();
        _disposable = new();
        // Without the event's controller the price and the buy button still work, but picture,
        // name and countdown are not set.
        if (Game.GetEventController(CenterType.ZombieEvent) is not ZombieEventController controller)
            return;
        _disposable.Add(
            FrameStreams
                .EveryFrames(5, tickAtOnce: true)
                .Subscribe((Self: this, Controller: controller), static (_, s) => s.Self.ShowTimeLeft(s.Controller))
        );
        // The status callback can run many times in one showing. Without this flag each run would
        // add another listener, and one press would open the event screen several times.
        var attached = false;
        _disposable.Add(controller.Status.Subscribe(this, (_, self) =>
            {
                if (self.context is not { config: var config })
                    return;
                // The opened crate; a config without that picture shows its closed one.
                var openedPicture = config.OpenedPicture ?? config.Picture;
                if (openedPicture is not null)
                    self.SetupBaseChestInfo(SpriteSource.FromSprite(openedPicture));
                if (attached)
                    return;
                attached = true;
                self.infoButton?.OnClick.AddListener(OpenEventChest);
            }));
    }

    /// <summary>
    /// The context is cleared before the subscriptions end, so a status change in between finds no
    /// config and returns. As the object is destroyed at the end, a later showing needs a new
    /// clone.
    /// </summary>
    public override void HideContainer()
    {
        base.HideContainer();
        _disposable?.Dispose();
        _disposable = null;
        infoButton?.OnClick.RemoveAllListeners();
        SceneObject.Destroy();
    }

    /// <summary>
    /// Only the localized caption is coloured; the time follows it in the label's own colour, or is
    /// left empty when there are no localization keys.
    /// </summary>
    private void ShowTimeLeft(BaseEventController controller)
    {
        if (eventInfoOutput is not null)
            eventInfoOutput.Text =
                "<color #FFF218>"
                + eventTimerLocalize.Localize()
                + "</color> "
                + (App.CommonLocalizationKeys?.TwoSectionsTime(controller.TimeLeft, true, true) ?? "");
    }

    private static void OpenEventChest()
    {
        UiManager.Instance?.HideUiElement(UiElementType.Store);
        UiManager.Instance?.ShowUiElement(UiElementType.ZombieEventScreen, new ZombieEventScreenContext(true));
    }
}
