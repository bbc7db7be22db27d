/*
 * Fills an officer's shelf from his config and keeps its look in step with whether he serves.
 * ShowContainer stores the config, sets up the widgets and buy button, then lets CheckPurchase
 * pick the look. For an officer not yet unlocked, CheckPurchase also waits for his unlock message
 * through a subscription that HideContainer and OnDestroyed end.
 */
using Korvel.Combat.Officers;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.Services;
using Korvel.Shell.Holders;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Store;

/// <summary>
/// One officer on sale: his portrait, name, what he is and what he does, and his price, or the look of an officer who
/// already serves.
/// </summary>
public sealed class ManagerStoreContainer : SceneComponent, IStoreContainer<ManagerPurchaseConfig>
{
    public Image? managerBigIcon;
    public Image? managerLittleIcon;
    public bool isChangeBackground;
    public Image? managerBackground;
    public Label? managerName;
    public Label? managerDescription;
    public TextWithIconBehaviour? managerEffectImpact;
    public SceneObject? lockedState;
    public SceneObject? unlockedState;
    public BuyButtonBehaviour? button;
    public Vector3 defaultScale = Vector3.One;

    private ManagerPurchaseConfig? _config;
    private IDisposable? _sub;

    public ManagerType ManagerType => _config?.ManagerType ?? ManagerType.None;

    public void ShowContainer(ManagerPurchaseConfig config)
    {
        // Stored first, since CheckPurchase and ChangePurchaseState below read the officer's type
        // and icons from this field.
        _config = config;
        // Named and marked by its product, so that the store can be opened at this officer.
        SceneObject.Name = config.ProductId;
        if (Get<StoreElementBehavior>() is { } marker)
            marker.storeElementId = config.ProductId;
        if (managerBigIcon is not null)
            managerBigIcon.Sprite = config.Picture;
        if (isChangeBackground && managerBackground is not null)
            managerBackground.Sprite = config.Background;
        if (managerName is not null)
            managerName.Text = config.ProductTitle;
        if (managerDescription is not null)
            managerDescription.Text = config.Description;
        managerEffectImpact?.SetupTextAndIcon(config.EffectDescription, config.EffectIcon, true);
        var price = RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases.GetProduct(config.ProductId));
        // The store controller is looked up at the tap, not now, so a tap without one does
        // nothing.
        button?.SetupBuyButton(price, () => Game.StoreController?.InitiatePurchase(config.ProductId));
        CheckPurchase();
    }

    public void CheckPurchase()
    {
        // Ending the earlier wait first lets this be called again, or for another config, with at
        // most one subscription held.
        _sub?.Dispose();
        _sub = null;
        if (Game.GameInstanceController?.ManagersController.IsManagerUnlocked(ManagerType) == true)
        {
            ChangePurchaseState(true);
            return;
        }
        ChangePurchaseState(false);
        // Messages about other officers are filtered out before Take(1), so they don't use up the
        // single message it lets through.
        _sub = Game
            .MessageBroker?.Receive<ManagerUnlockedMessage>()
            .Where(ManagerType, static (message, type) => message.ManagerType == type)
            .Take(1)
            .Subscribe(this, static (_, self) => self.ChangePurchaseState(true));
    }

    public void ChangePurchaseState(bool isUnlocked)
    {
        // Before any config is shown, both choices give null and the icon is cleared.
        if (managerLittleIcon is not null)
            managerLittleIcon.Sprite = isUnlocked ? _config?.ManagerIcon : _config?.StoreManagerIcon;
        lockedState?.SetActive(!isUnlocked);
        unlockedState?.SetActive(isUnlocked);
    }

    public void HideContainer()
    {
        // The shelf destroys its own object here, so showing an officer again takes a new
        // container.
        _sub?.Dispose();
        _sub = null;
        button?.OnHide();
        SceneObject.Destroy();
    }

    public void ResetDefaultScale() => Transform.LocalScale = defaultScale;

    /// <summary>
    /// Covers an object destroyed without HideContainer; after HideContainer the field is already
    /// null and this does nothing.
    /// </summary>
    protected override void OnDestroyed() => _sub?.Dispose();
}
