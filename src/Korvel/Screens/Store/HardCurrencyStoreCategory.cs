/*
 * Runs the store's gold strip: the regular packs, the zombie event's packs with their countdown,
 * and a banner for doubled first purchases. On showing, the category shows the regular group and
 * then follows the event's status, which decides whether the event group appears. The groups pair
 * configs with panels and pass showing and hiding on to them; the panels fill their labels and
 * start a purchase from the buy button. Subscriptions are bound to their element by UntilPurge,
 * and the countdown is also kept in a field so that a status change can end it sooner.
 */
using System.Globalization;
using Korvel.Core.Messages;
using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.Services;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>
/// The gold strip: a fixed panel per pack, each perhaps marked for its doubled first purchase, and a banner while any
/// pack still doubles.
/// </summary>
public sealed class HardCurrencyStoreCategory : UIElement
{
    /// <summary>
    /// Sets the pace of both the layout and the event's countdown.
    /// </summary>
    private const int LayoutEveryFrames = 4;

    public BaseHardCurrencyGroup basePackContainer = new();
    public EventHardCurrencyGroup zombiePacksContainer = new();
    public SceneObject? x2PromotionObject;
    public LayoutAsLayoutElement? layoutAsLayout;

    /// <summary>
    /// Null while no countdown runs; replaced only after DropTimer has ended the one before.
    /// </summary>
    private IDisposable? _zombieEventTimerDis;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        basePackContainer.Show();
        x2PromotionObject?.SetActive(ShouldShowX2());
        // Asks all packs again after a first purchase, so the banner stays while some other pack
        // still doubles.
        Game.GameInstanceController?.GoldFirstPurchaseController.OnPurchased.UntilPurge(this)
            .Subscribe(this, static (_, self) => self.x2PromotionObject?.SetActive(self.ShouldShowX2()));
        ObserveZombieHardCurrencyPacks();
        // Repeated while the strip is shown, as the event's packs can come and go in that time and
        // change its size.
        FrameStreams
            .EveryFrames(LayoutEveryFrames, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.layoutAsLayout?.RecalculateLayout());
    }

    protected override void OnHide(TransitionMode mode)
    {
        basePackContainer.Hide();
        zombiePacksContainer.Hide();
        DropTimer();
    }

    /// <summary>While the event's window is open and a pack of it is still on sale, the event's packs and their countdown.</summary>
    public void ObserveZombieHardCurrencyPacks()
    {
        // With no event controller there is no status to follow, so the event group is just
        // hidden.
        if (Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent) is not { } controller)
        {
            zombiePacksContainer.Hide();
            return;
        }
        controller
            .Status.UntilPurge(this)
            .Subscribe((Self: this, Controller: controller), static (status, s) =>
                s.Self.OnEventStatus(s.Controller, status)
            );
    }

    private void OnEventStatus(
        Korvel.Economy.Events.BaseEventController controller,
        Korvel.Economy.Events.EventStatus status
    )
    {
        var packs = Game.StoreController?.ZombieHardCurrencyPacks;
        // Narrower than the event chest's rule: WaitingForComplete still shows the chest but no
        // longer the packs. A missing or empty pack list closes the group just as the end of the
        // event does.
        if (
            status is not (Korvel.Economy.Events.EventStatus.ReadyToStart or Korvel.Economy.Events.EventStatus.Active)
            || packs is null
            || packs.Count == 0
        )
        {
            DropTimer();
            zombiePacksContainer.Hide();
            return;
        }
        // When a pack leaves or joins the list, the group is matched against it again, without
        // waiting for a status change.
        packs.CountChanged.UntilPurge(this).Subscribe(this, static (_, self) => self.ShowEventPacks());
        // Ends the countdown of the status before; going from ReadyToStart to Active would
        // otherwise leave two of them writing to one label.
        DropTimer();
        _zombieEventTimerDis = FrameStreams
            .EveryFrames(LayoutEveryFrames, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe((Self: this, Controller: controller), static (_, s) =>
                s.Self.zombiePacksContainer.UpdateTimer(s.Controller.TimeLeft)
            );
        // Written before the group is switched on, so that it does not appear with an old time.
        zombiePacksContainer.UpdateTimer(controller.TimeLeft);
        ShowEventPacks();
    }

    /// <summary>
    /// Reads the names from the store at each call. Without a store the array is empty, which makes
    /// the group hide itself.
    /// </summary>
    private void ShowEventPacks() =>
        zombiePacksContainer.Show([.. Game.StoreController?.ZombieHardCurrencyPacks ?? (IEnumerable<string>)[]]);

    private void DropTimer()
    {
        _zombieEventTimerDis?.Dispose();
        _zombieEventTimerDis = null;
    }

    /// <summary>
    /// Asks the configs and not the panels, so the answer does not depend on what is shown. Packs
    /// without a config count as not doubled.
    /// </summary>
    public bool ShouldShowX2() => basePackContainer.containers.Any(static pack => pack.config?.IsX2Active == true);
}

/// <summary>One pack's config and the panel that sells it.</summary>
public sealed class HardCurrencyContainer<T>
    where T : UIElement
{
    public GoldPurchaseConfig? config;
    public T? panel;

    public void Show() => panel?.Show(config, TransitionMode.OpenOrClose);

    public void Hide() => panel?.Hide(TransitionMode.OpenOrClose);
}

/// <summary>The packs always on sale.</summary>
public sealed class BaseHardCurrencyGroup
{
    public HardCurrencyContainer<HardCurrencyPackPanel>[] containers = [];

    public void Show()
    {
        foreach (var container in containers)
            container.Show();
    }

    public void Hide()
    {
        foreach (var container in containers)
            container.Hide();
    }
}

/// <summary>The zombie event's packs, each shown while the store still sells it in this event, and their countdown.</summary>
public sealed class EventHardCurrencyGroup
{
    public SceneObject? panelObject;
    public bool withTimer;
    public Label? timerOutput;
    public HardCurrencyContainer<EventHardCurrencyPackPanel>[] containers = [];

    public void Show(string[] names)
    {
        var shown = false;
        foreach (var container in containers)
        {
            // Packs are matched by the config's Name, not by its product id. With three containers
            // and one matching name, one panel is shown and two are hidden; a container without a
            // config is hidden too.
            if (container.config is { } config && names.Contains(config.Name))
            {
                container.Show();
                shown = true;
            }
            else
                container.Hide();
        }
        // With no match the whole group goes, so that no empty frame with a countdown is left.
        if (shown)
            panelObject?.SetActive(true);
        else
            Hide();
    }

    public void Hide()
    {
        panelObject?.SetActive(false);
        foreach (var container in containers)
            container.Hide();
    }

    public void UpdateTimer(TimeSpan timeLeft)
    {
        // Without localization keys the text becomes empty, which also removes an older time.
        if (withTimer && timerOutput is not null)
            timerOutput.Text = App.CommonLocalizationKeys?.TwoSectionsTime(timeLeft, true, true) ?? "";
    }
}

/// <summary>One of the event's packs: its picture, its gold, the bonus gold that comes with it and its price.</summary>
public sealed class EventHardCurrencyPackPanel : UIElement<GoldPurchaseConfig>
{
    public Image? packImage;
    public Label? goldValueOutput;
    public BuyButtonBehaviour? buyButton;
    public Label? bonusValueOutput;
    public Korvel.Services.Localizations.LocalizableText freeBonusLocalize = new();

    /// <summary>
    /// Kept for OnBuyHardCurrencyPack, which takes no argument and has to know which pack is being
    /// sold.
    /// </summary>
    private GoldPurchaseConfig? _purchaseConfig;

    protected override void OnShow(GoldPurchaseConfig config)
    {
        // A change in the pack list can show this panel again without hiding it first, so the
        // button's earlier setup is ended before the new one.
        buyButton?.OnHide();
        _purchaseConfig = config;
        if (packImage is not null)
            packImage.Sprite = config.Picture;
        if (goldValueOutput is not null)
            goldValueOutput.Text = config.Gold.ToString(CultureInfo.InvariantCulture);
        if (bonusValueOutput is not null)
            bonusValueOutput.Text = string.Format("{0} {1}", config.BonusGold, freeBonusLocalize.Localize());
        var price = RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases.GetProduct(config.ProductId));
        buyButton?.SetupBuyButton(price, OnBuyHardCurrencyPack);
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        buyButton?.OnHide();
        SceneObject.SetActive(false);
    }

    public void OnBuyHardCurrencyPack()
    {
        if (_purchaseConfig is { } config)
            Game.StoreController?.InitiatePurchase(config.ProductId);
    }
}

/// <summary>The gold of a pack, and the extra gold of its doubled first purchase.</summary>
public sealed class HardCurrencyPackDataContainer
{
    public Label? currencyValueOutput;
    public Label? x2CurrencyValueOutput;
    public SceneObject? x2PanelObject;
}

/// <summary>
/// One gold pack: its name, picture and gold, its price in the store's own form, and the mark of its doubled first
/// purchase. A pack bought while it shows sends its coins flying to the gold counter.
/// </summary>
public sealed class HardCurrencyPackPanel : UIElement<GoldPurchaseConfig>
{
    public Label? packName;
    public Image? packImage;
    public HardCurrencyPackDataContainer hardCurrencyContainer = new();
    public BuyButtonBehaviour? buyButton;
    public SceneObject? x2PromotionIdentifier;

    /// <summary>
    /// Set only between showing and hiding. The buy callback captures the config itself and does
    /// not read this field.
    /// </summary>
    private GoldPurchaseConfig? _config;

    protected override void OnShow(GoldPurchaseConfig config)
    {
        _config = config;
        buyButton?.OnHide();
        if (packName is not null)
            packName.Text = config.ProductTitle;
        if (packImage is not null)
            packImage.Sprite = config.Picture;
        if (hardCurrencyContainer.currencyValueOutput is { } gold)
            gold.Text = config.Gold.ToString(CultureInfo.InvariantCulture);
        if (config.IsX2Active)
        {
            // The extra is as much as the pack's own gold: a pack of 100 shows "100" and "+100".
            if (hardCurrencyContainer.x2CurrencyValueOutput is { } extra)
                extra.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.Gold);
            SetActiveX2Promotion(true);
            // Listens only while the pack still doubles, and only for its own id, so that the mark
            // goes at once after its purchase and stays when another pack is bought.
            Game.GameInstanceController?.GoldFirstPurchaseController.OnPurchased.Where(config.ID, static (id, own) =>
                    id == own
                )
                .UntilPurge(this)
                .Subscribe(this, static (_, self) => self.SetActiveX2Promotion(false));
        }
        else
            SetActiveX2Promotion(false);
        // Subscribed whether or not the pack still doubles, so repeated purchases also send coins.
        // The broker carries the messages of all packs, hence the filter by id.
        App.MessageBroker.Receive<GoldPurchasedMessage>()
            .Where(config.ID, static (message, own) => message.id == own)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => GameView.ShowMagnetEffects(self.Transform, Currency.Gold));
        var price = RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases.GetProduct(config.ProductId));
        buyButton?.SetupBuyButton(price, () => Game.StoreController?.InitiatePurchase(config.ProductId));
    }

    protected override void OnHide(TransitionMode mode)
    {
        buyButton?.OnHide();
        _config = null;
    }

    /// <summary>
    /// The mark and the extra gold's panel always change together, so that neither promises a
    /// doubling without the other.
    /// </summary>
    public void SetActiveX2Promotion(bool on)
    {
        x2PromotionIdentifier?.SetActive(on);
        hardCurrencyContainer.x2PanelObject?.SetActive(on);
    }

    /// <summary>The pack it sells while shown.</summary>
    public GoldPurchaseConfig? Config => _config;
}
