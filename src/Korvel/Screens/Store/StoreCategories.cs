using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Core.Messaging;
using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Offline.Boosters;
using Korvel.Screens.Offers;
using Korvel.Screens.TimeBoosts;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>
/// The strip of offers: the live offers on sale now, officers sold on their own here and combos of several officers.
/// Officers who come to serve take their offers away, an ended live offer takes its panel away, and a strip left with
/// nothing to sell hides.
/// </summary>
public sealed class ComboOfferStoreCategory : UIElement
{
    public ManagerType[] specialManagers = [];
    public ManagerStoreContainer? specialManagerContainerInstance;
    public ComboOfferStoreContainer? comboOfferContainerInstance;
    public GenericOfferPanel? offerInstance;
    public ChestStoreContainer? zombieChestContainerInstance;
    public LayoutGroup? parentLayout;
    public RectTransform? contentParent;
    public AuthoredEvent<bool> OnCategorySetVisible = new();

    private LiveOpsOfferStoreSubCategory? _liveOpsOffers;
    private ManagersStoreSubCategory? _specialManagersSubCategory;
    private ComboOfferStoreSubCategory? _comboOffersSubCategory;
    private PurchaseChestStoreSubCategory? _zombieChestsSubCategory;
    private LayoutAsLayoutElement? _layoutAsLayout;

    /// <summary>The lists are made once, at the strip's first showing.</summary>
    private void CreateSubCategories()
    {
        if (_specialManagersSubCategory is not null || contentParent is null)
            return;
        _layoutAsLayout = Get<LayoutAsLayoutElement>();
        if (parentLayout is not null)
            _layoutAsLayout?.Init(parentLayout);
        if (offerInstance is not null)
            _liveOpsOffers = new(offerInstance, contentParent);
        if (specialManagerContainerInstance is not null)
            _specialManagersSubCategory = new(contentParent, specialManagerContainerInstance);
        if (comboOfferContainerInstance is not null)
            _comboOffersSubCategory = new(comboOfferContainerInstance, contentParent);
        if (zombieChestContainerInstance is not null)
            _zombieChestsSubCategory = new(
                zombieChestContainerInstance,
                contentParent,
                Korvel.Economy.Cards.ChestType.ZombieEventChestWithNoBoost
            );
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        CreateSubCategories();
        SceneObject.SetActive(true);
        DoInstantiateLiveOpsOffers();
        DoInstantiateZombieEventChests();
        DoInstantiateSpecialManagers();
        DoInstantiateComboOffers();
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.UpdateLayoutElements());
        Game.MessageBroker?.Receive<ManagerUnlockedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (message, self) => self.OnManagerUnlocked(message));
        UpdateCategoryVisible();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _liveOpsOffers?.DoHide();
        _specialManagersSubCategory?.DoHide();
        _comboOffersSubCategory?.DoHide();
        _zombieChestsSubCategory?.DoHide();
        SceneObject.SetActive(false);
    }

    /// <summary>A panel per live offer on sale now, each taken away when its offer ends.</summary>
    public void DoInstantiateLiveOpsOffers()
    {
        if (_liveOpsOffers is null || App.LiveOpsController?.LiveOpsOffersManager?.ActiveOffers is not { } offers)
            return;
        _liveOpsOffers.DoInstantiate([.. offers]);
        LiveOpsController
            .MessageBroker.Receive<OfferEndedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (message, self) => self.OnOfferEnded(message));
    }

    private void OnOfferEnded(OfferEndedMessage message)
    {
        if (_liveOpsOffers is null)
            return;
        var ended = _liveOpsOffers.ContainersArray.FirstOrDefault(panel =>
            panel.OfferPurchase?.OfferId == message.offer.Id
        );
        if (ended is null)
            return;
        _liveOpsOffers.RemoveElement(ended);
        UpdateCategoryVisible();
    }

    /// <summary>
    /// The event's chests for real money, while the event is on; the crate is sold once an event, so one bought in
    /// this event is not listed again.
    /// </summary>
    public void DoInstantiateZombieEventChests()
    {
        if (_zombieChestsSubCategory is null)
            return;
        var bought =
            Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent)?.InstanceStatus.IsEventChestUnlocked
            == true;
        _zombieChestsSubCategory.DoInstantiate(
            bought ? [] : _zombieChestsSubCategory.Purchases.Select(static purchase => purchase.ChestConfig)
        );
    }

    public void DoInstantiateSpecialManagers()
    {
        if (Game.StoreController is not { } store || _specialManagersSubCategory is null)
            return;
        var managers = Game.GameInstanceController?.ManagersController;
        _specialManagersSubCategory.DoInstantiate(
            store
                .GetTOfferPurchases<ManagerPurchaseConfig>()
                .Where(config =>
                    specialManagers.Contains(config.ManagerType)
                    && managers?.IsManagerUnlocked(config.ManagerType) != true
                )
        );
    }

    public void DoInstantiateComboOffers()
    {
        if (Game.StoreController is not { } store || _comboOffersSubCategory is null)
            return;
        _comboOffersSubCategory.DoInstantiate(
            store
                .GetTOfferPurchases<ComboOfferPurchaseConfig>()
                .Where(config => !IsComboUnnecessary(config.managersInOffer) && !HiddenByOffers(config.ProductId))
        );
    }

    public void OnManagerUnlocked(ManagerUnlockedMessage message)
    {
        var managers = Game.GameInstanceController?.ManagersController;
        if (_specialManagersSubCategory is { } special)
            foreach (var container in special.ContainersArray)
                if (managers?.IsManagerUnlocked(container.ManagerType) == true)
                    special.RemoveElement(container);
        if (_comboOffersSubCategory is { } combos)
            foreach (var container in combos.ContainersArray)
                if (IsComboUnnecessary(container.ManagerTypes))
                    combos.RemoveElement(container);
        UpdateCategoryVisible();
    }

    /// <summary>
    /// A strip with nothing left to sell hides; one with something shows. The live offers count too: a strip that
    /// holds only those stays, since the HUD's offer tiles open the store at them.
    /// </summary>
    public void UpdateCategoryVisible()
    {
        if (_specialManagersSubCategory?.Containers is null || _comboOffersSubCategory?.Containers is null)
            return;
        var noLiveOffers = _liveOpsOffers?.Containers is not { Count: > 0 };
        var noZombieChests = _zombieChestsSubCategory?.Containers is not { Count: > 0 };
        if (noLiveOffers && noZombieChests && _specialManagersSubCategory.IsClear && _comboOffersSubCategory.IsClear)
        {
            Hide(TransitionMode.OpenOrClose);
            SceneObject.SetActive(false);
        }
        else if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        OnCategorySetVisible.Invoke(SceneObject.ActiveSelf);
    }

    public static bool IsComboUnnecessary(IEnumerable<ManagerType> types) =>
        Game.GameInstanceController?.ManagersController is { } managers && managers.IsAllManagersUnlocked(types);

    /// <summary>A combo that an active live-operations offer sells is left out; without those offers none is.</summary>
    public static bool HiddenByOffers(string productId) =>
        App.LiveOpsController?.LiveOpsOffersManager?.ShouldBeHidden(productId) == true;

    public void UpdateLayoutElements() => _layoutAsLayout?.RecalculateLayout();
}

/// <summary>
/// The officers' strip: every officer on sale, on the shelf of his category, those serving already shown so, under
/// the time away and the income that serving officers add.
/// </summary>
public sealed class ManagerStoreCategory : UIElement
{
    public CategoriesSelector<OfficersCategoryName>[] managerSelectors = [];
    public ManagerStoreContainer? managerContainerInstance;
    public LayoutGroup? parentLayout;
    public TotalOutput? offlineOutput;
    public TotalOutput? incomeOutput;

    private ManagersStoreSubCategory? _managersSubCategory;
    private LayoutAsLayoutElement? _layoutAsLayout;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (_managersSubCategory is null && managerContainerInstance is not null)
        {
            _layoutAsLayout = Get<LayoutAsLayoutElement>();
            if (parentLayout is not null)
                _layoutAsLayout?.Init(parentLayout);
            _managersSubCategory = new(managerSelectors, managerContainerInstance);
        }
        SceneObject.SetActive(true);
        if (Game.StoreController is { } store)
            _managersSubCategory?.DoInstantiate(store.GetTOfferPurchases<ManagerPurchaseConfig>());
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.UpdateLayoutElements());
        offlineOutput?.OnActivate();
        incomeOutput?.OnActivate();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _managersSubCategory?.DoHide();
        offlineOutput?.OnHide();
        incomeOutput?.OnHide();
    }

    public void UpdateLayoutElements()
    {
        foreach (var selector in managerSelectors)
            selector.UpdateLayout();
        _layoutAsLayout?.RecalculateLayout();
    }
}

/// <summary>A total of what the serving officers add, kept up as officers come.</summary>
public abstract class TotalOutput : SceneComponent
{
    public Label? output;
    public LocalizableText outputLocalize = new();

    private IDisposable? _disposable;

    public virtual void OnActivate()
    {
        _disposable?.Dispose();
        UpdateMaxValue();
        _disposable = Game
            .MessageBroker?.Receive<ManagerUnlockedMessage>()
            .Subscribe(this, static (_, self) => self.UpdateMaxValue());
    }

    public virtual void OnHide()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    public abstract void UpdateMaxValue();

    protected void Write(string argument)
    {
        if (output is not null)
            output.Text = string.Format(CultureInfo.InvariantCulture, outputLocalize.Localize(), argument);
    }

    protected override void OnDestroyed() => OnHide();
}

/// <summary>How much time away the base counts now.</summary>
public sealed class TotalOfflineOutput : TotalOutput
{
    public override void UpdateMaxValue()
    {
        var minutes = Game.CurrentCenter?.OfflineController?.CalculateMaxAvailableOffline() ?? 0;
        Write(TimeSpan.FromMinutes(minutes).LocalizedAsTotalHoursMinutesShort());
    }
}

/// <summary>How much the serving officers add to the income, in percent.</summary>
public sealed class TotalFinanceOutput : TotalOutput
{
    public override void UpdateMaxValue()
    {
        var total = 0;
        if (Game.GameInstanceController?.ManagersController is { } managers)
        {
            var sum = 0f;
            foreach (var config in managers.GetManagerConfigsWithEffect<RegularIncomeIncreaseEffectConfig>())
                if (managers.IsManagerUnlocked(config.managerType))
                    sum += config.effects.OfType<RegularIncomeIncreaseEffectConfig>().First().Value;
            total = (int)sum;
        }
        Write(
            total > 0
                ? string.Format(CultureInfo.InvariantCulture, "+{0}", total)
                : total.ToString(CultureInfo.InvariantCulture)
        );
    }
}

/// <summary>One booster of the time-boost strip and the shelf that sells it.</summary>
public sealed class TimeBoosterUIData
{
    public TimeBoosterConfig.TimeBoosterType type;
    public TimeBoostStoreContainer? container;

    public void Setup(TimeBoostPopupScreen? popup)
    {
        if (container is null)
            return;
        container.SetupPopup(popup);
        container.ShowContainer(Game.GameInstanceController?.TimeBoosterController.GetTimeBoosterConfig(type));
    }

    public void Hide() => container?.HideContainer();
}

/// <summary>The time boosts: a fixed shelf per booster, each opening the popup that uses or buys one.</summary>
public sealed class TimeBoostStoreCategory : UIElement
{
    public TimeBoosterUIData[] boosters = [];
    public TimeBoostPopupScreen? timeBoostPopupScreen;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        timeBoostPopupScreen?.Hide(TransitionMode.OpenOrClose);
        foreach (var booster in boosters)
            booster.Setup(timeBoostPopupScreen);
    }

    protected override void OnHide(TransitionMode mode)
    {
        timeBoostPopupScreen?.Hide(TransitionMode.OpenOrClose);
        foreach (var booster in boosters)
            booster.Hide();
    }
}
