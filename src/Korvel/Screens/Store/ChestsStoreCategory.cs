using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Economy.Gold;
using Korvel.Screens.Events;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>The chests strip's part that is not the store's content: the zombie event's chest for gold, while the event is on.</summary>
public sealed class ChestsStoreCategory : UIElement
{
    public ZombieEventChestStoreContainer? zombieEventChest;
    public PurchaseChestStoreContainer? zombieChestForMoney;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var config = Game
            .ChestMechanicController.ChestConfigs.OfType<ZombieChestConfig>()
            .FirstOrDefault(static c => c.ChestType == Korvel.Economy.Cards.ChestType.ZombieEventChest);
        if (zombieEventChest is not null)
        {
            if (config is not null && CanShowChest(config))
                zombieEventChest.Show(config);
            else
                zombieEventChest.Hide();
        }
        if (zombieChestForMoney is null)
            return;
        var forMoney = new PurchaseChestStoreSubCategory(
            Korvel.Economy.Cards.ChestType.ZombieEventChestWithNoBoost
        ).Purchases.FirstOrDefault(static purchase => CanShowChest(purchase.ChestConfig));
        var bought = Game.GetEventController(CenterType.ZombieEvent)?.InstanceStatus.IsEventChestUnlocked == true;
        if (forMoney is not null && !bought)
            zombieChestForMoney.Show(forMoney);
        else
            zombieChestForMoney.Hide();
    }

    protected override void OnHide(TransitionMode mode)
    {
        zombieEventChest?.Hide();
        zombieChestForMoney?.Hide();
    }

    /// <summary>Any chest but the event's; the event's, of either kind, only while its window is open or its rewards wait.</summary>
    public static bool CanShowChest(ChestConfig? config) =>
        config is not ZombieChestConfig
        || Game.GetEventController(CenterType.ZombieEvent)?.Status.CurrentValue
            is EventStatus.ReadyToStart
                or EventStatus.Active
                or EventStatus.WaitingForComplete;
}

/// <summary>
/// The zombie event's chest in the store: its picture, the time the event has left, a way to the event screen's chest
/// panel and its price in gold.
/// </summary>
public sealed class ZombieEventChestStoreContainer : UIElement<ZombieChestConfig>
{
    public Label? chestName;
    public Image? picture;
    public Label? eventInfoOutput;
    public LocalizableText eventTimerLocalize = new();
    public Button? infoButton;
    public RegularGoldButton? buyButton;

    private ZombieChestConfig? _config;
    private bool _bound;

    protected override void OnShow(ZombieChestConfig config)
    {
        _config = config;
        SceneObject.SetActive(true);
        if (!_bound)
        {
            _bound = true;
            infoButton?.OnClick.AddListener(OpenEventChest);
            buyButton?.OnClick().Subscribe(this, static (_, s) => s.Buy());
        }
        if (chestName is not null)
            chestName.Text = config.Title;
        if (picture is not null)
            picture.Sprite = config.OpenedPicture ?? config.Picture;
        buyButton?.Show(config.Price);
        if (Game.GetEventController(CenterType.ZombieEvent) is not ZombieEventController controller)
            return;
        FrameStreams
            .EveryFrames(5, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe((Self: this, Controller: controller), static (_, s) => s.Self.ShowTimeLeft(s.Controller));
    }

    protected override void OnHide(TransitionMode mode)
    {
        buyButton?.Hide();
        _config = null;
        SceneObject.SetActive(false);
    }

    private void ShowTimeLeft(BaseEventController controller)
    {
        if (eventInfoOutput is not null)
            eventInfoOutput.Text =
                eventTimerLocalize.Localize()
                + " "
                + (App.CommonLocalizationKeys?.TwoSectionsTime(controller.TimeLeft, true, true) ?? "");
    }

    /// <summary>Pays the chest's gold and opens it; short of gold, nothing happens.</summary>
    public void Buy()
    {
        if (_config is not { } config)
            return;
        var gold = config.Price;
        if (!Game.GoldController.CanSpend(gold))
            return;
        Game.GoldController.SpendGold(gold, GoldSink.ZombieEventChest);
        Game.ChestMechanicController.OpenChest(config.ToChest());
    }

    private void OpenEventChest()
    {
        UiManager.Instance?.HideUiElement(UiElementType.Store);
        UiManager.Instance?.ShowUiElement(UiElementType.ZombieEventScreen, new ZombieEventScreenContext(true));
    }
}

/// <summary>The chests the store sells for real money of one chest type, in catalogue order.</summary>
public sealed class PurchaseChestStoreSubCategory(Korvel.Economy.Cards.ChestType chestType)
{
    public IReadOnlyList<Korvel.Offers.InApps.ChestPurchaseConfig> Purchases { get; } =
        Game.StoreController?.GetTOfferPurchases<Korvel.Offers.InApps.ChestPurchaseConfig>()
            .Where(purchase => purchase.ChestConfig.ChestType == chestType)
            .ToList()
        ?? [];
}

/// <summary>A chest sold for real money: its picture, name, what it holds and its price in the store's own form.</summary>
public sealed class PurchaseChestStoreContainer : UIElement<Korvel.Offers.InApps.ChestPurchaseConfig>
{
    public Label? chestName;
    public Image? picture;
    public Label? contents;
    public BuyButtonBehaviour? buyButton;

    protected override void OnShow(Korvel.Offers.InApps.ChestPurchaseConfig config)
    {
        SceneObject.SetActive(true);
        if (chestName is not null)
            chestName.Text = config.ProductTitle;
        if (picture is not null)
            picture.Sprite = config.ChestConfig.Picture;
        if (contents is not null)
            contents.Text = string.Format("{0} cards", config.ChestConfig.FoldersSettings.TotalAmount);
        var product = Korvel.Platform.Services.PlatformProviders.Purchases.GetProduct(config.ProductId);
        buyButton?.SetupBuyButton(Korvel.Economy.Prices.RealMoneyPriceInfo.RegularProduct(product), () =>
            Game.StoreController?.InitiatePurchase(config.ProductId)
        );
    }

    protected override void OnHide(TransitionMode mode)
    {
        buyButton?.OnHide();
        SceneObject.SetActive(false);
    }
}
