/*
 * Binds one step of the chained offer to a reusable panel. The screen calls SetToSlot before Show,
 * because OnShow picks the colours and buttons by SlotNumber; after a purchase MoveTo changes the
 * slot and picks them again. Buttons read the current step when pressed and pass it to the offer
 * controller, or its product to the store. For an advertisement the panel hands itself to the ads
 * button, and the outcome arrives in OnFinish or OnFail. InactiveButtonState turns a step's
 * currency into a price text and an icon for the slots that cannot buy.
 */
using Korvel.Analytics.Ads;
using Korvel.Economy.Prices;
using Korvel.Offers.Chained;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Screens.Store;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers.Chained;

/// <summary>
/// One step of the chained offer in its slot: what it grants, and in the first slot the button its price asks for.
/// Panels in the other slots show only what they will cost.
/// </summary>
public sealed class ChainedOfferPanel : UIElement<ChainedOfferData>, IAdAction
{
    public ChainedOfferRewardsContainer? _rewardsContainer;
    public AdsButton? _adsButton;
    public BuyButtonBehaviour? _currencyButton;
    public InactiveButtonState? _inactiveButtonState;
    public ColoredStatePanel? _coloredState;

    private Tween? _tween;

    /// <summary>
    /// Null while hidden; the button handlers check it, so a press without a step does nothing.
    /// </summary>
    public ChainedOfferData? ChainedOfferData { get; private set; }

    /// <summary>-1 while hidden.</summary>
    public int SlotNumber { get; private set; } = -1;

    public bool IsMoving { get; private set; }

    public AdSource AdSource => AdSource.ChainedOffers;

    protected override void OnShow(ChainedOfferData obj)
    {
        _coloredState?.OnUpdate(SlotNumber != 0);
        SceneObject.SetActive(true);
        ChainedOfferData = obj;
        _rewardsContainer?.SetupRewards(obj);
        UpdateButtons();
    }

    protected override void OnHide(TransitionMode mode)
    {
        ChainedOfferData = null;
        // The tween must end before the position is reset below, or its next update would
        // overwrite it.
        KillTween();
        _adsButton?.Hide();
        SlotNumber = -1;
        SceneObject.SetActive(false);
        SceneObject.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroyed() => KillTween();

    /// <summary>
    /// Jumps to the slot without touching buttons or colours, so a Show has to follow.
    /// </summary>
    public void SetToSlot(RectTransform slot, int slotNumber)
    {
        SlotNumber = slotNumber;
        KillTween();
        var rect = SceneObject.RectTransform;
        rect.SetParent(slot, false);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void MoveTo(RectTransform slot, int slotNumber, float duration, Ease ease)
    {
        SlotNumber = slotNumber;
        KillTween();
        var rect = SceneObject.RectTransform;
        // Keeping the world position leaves the panel where it was on screen, now as an offset
        // from its new parent; tweening that offset to zero is the visible slide. SetToSlot passes
        // false because it jumps.
        rect.SetParent(slot, true);
        // Set after KillTween, which clears it. The screen polls this flag to know when the arrows
        // may return.
        IsMoving = true;
        _tween = rect.TweenAnchoredPosition(Vector2.Zero, duration).WithEase(ease).OnComplete(() => IsMoving = false);
        // Runs as the slide starts, so a panel going from slot 1 to slot 0 swaps its price for a
        // button at once.
        UpdateButtons();
        _coloredState?.OnUpdate(slotNumber != 0);
    }

    private void KillTween()
    {
        _tween?.Kill();
        _tween = null;
        // Cleared by hand, so the screen's wait for the arrows does not depend on a killed tween
        // completing.
        IsMoving = false;
    }

    /// <summary>Only the first slot buys; every other slot shows the price it will ask.</summary>
    private void UpdateButtons()
    {
        // Both buttons go off first, since a reused panel may still show the one its previous step
        // or slot needed.
        _adsButton?.SceneObject.SetActive(false);
        _currencyButton?.OnHide();
        _currencyButton?.SceneObject.SetActive(false);
        if (ChainedOfferData is not { } step)
            return;
        if (SlotNumber != 0)
        {
            _inactiveButtonState?.Show(step);
            return;
        }
        _inactiveButtonState?.Hide();
        // A currency whose button is not assigned matches no case, and the panel then shows no
        // button.
        switch (step.CostCurrency)
        {
            case ChainedOfferCostCurrency.Real when _currencyButton is not null:
                _currencyButton.SceneObject.SetActive(true);
                // Stays null when the step has no product, there is no purchase provider, or the
                // store returns none; the price info is built from that null.
                var product = step.InApp is { } inApp ? PlatformProviders.Purchases?.GetProduct(inApp.ProductId) : null;
                _currencyButton.SetupBuyButton(RealMoneyPriceInfo.RegularProduct(product), BuyForMoney);
                break;
            case ChainedOfferCostCurrency.Free when _currencyButton is not null:
                _currencyButton.SceneObject.SetActive(true);
                _currencyButton.SetupBuyButton(new FreePriceInfo(), TakeFree);
                break;
            case ChainedOfferCostCurrency.Ads when _adsButton is not null:
                // A finished advertisement leaves the button blocked, so a later step that reuses
                // it has to unblock it.
                _adsButton.IsBlocked = false;
                _adsButton.Show(this);
                _adsButton.SceneObject.SetActive(true);
                break;
            case ChainedOfferCostCurrency.Gold when _currencyButton is not null:
                _currencyButton.SceneObject.SetActive(true);
                _currencyButton.SetupBuyButton(new GoldPriceInfo(step.Cost), BuyForGold);
                break;
        }
    }

    /// <summary>The store's purchase dialog; its product grants the step and moves the offer on.</summary>
    private void BuyForMoney()
    {
        if (ChainedOfferData?.InApp is { } product && PlatformProviders.Purchases is { } store)
            store.Buy(product.ProductId);
    }

    private void TakeFree()
    {
        if (ChainedOfferData is { } step)
            Game.ChainedOfferController?.Grant(step);
    }

    private void BuyForGold()
    {
        if (ChainedOfferData is { } step)
            Game.ChainedOfferController?.BuyForGold(step);
    }

    public void OnFinish()
    {
        // An outcome that arrives after the panel was hidden grants nothing. The step is held in a
        // local because hiding clears the property.
        if (!IsShowing || ChainedOfferData is not { } step)
            return;
        // Blocked before the grant, so the same step's button is already closed when the offer
        // moves on.
        if (_adsButton is not null)
            _adsButton.IsBlocked = true;
        Game.ChainedOfferController?.Grant(step);
    }

    public void OnFail()
    {
        if (!IsShowing || ChainedOfferData is null || _adsButton is null)
            return;
        // The step is still untaken after a failed advertisement, so the button is offered again.
        _adsButton.IsBlocked = false;
        _adsButton.Show(this);
    }
}

/// <summary>What a step outside the first slot will cost: nothing, an advertisement, gold, or its store price.</summary>
public sealed class InactiveButtonState : UIElement<ChainedOfferData>
{
    public Label? _cost;
    public SceneObject? _goldIcon;
    public SceneObject? _adsIcon;
    public Korvel.Services.Localizations.LocalizableText _free = new();
    public Korvel.Services.Localizations.LocalizableText _watchAd = new();

    protected override void OnShow(ChainedOfferData obj)
    {
        SceneObject.SetActive(true);
        switch (obj.CostCurrency)
        {
            // A panel is reused from step to step, so a real-money step clears what an earlier one showed.
            case ChainedOfferCostCurrency.Real:
                SetIcons(gold: false, ads: false);
                SetCost(StorePrice(obj, _cost));
                break;
            case ChainedOfferCostCurrency.Free:
                SetIcons(gold: false, ads: false);
                SetCost(_free.Localize());
                break;
            case ChainedOfferCostCurrency.Ads:
                SetIcons(gold: false, ads: true);
                SetCost(_watchAd.Localize());
                break;
            case ChainedOfferCostCurrency.Gold:
                SetIcons(gold: true, ads: false);
                SetCost(obj.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                // Unlike the first slot's switch, which shows no button for an unknown currency,
                // this one throws.
                throw new ArgumentOutOfRangeException(nameof(obj), obj.CostCurrency, "A step has no such price.");
        }
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    private void SetIcons(bool gold, bool ads)
    {
        _goldIcon?.SetActive(gold);
        _adsIcon?.SetActive(ads);
    }

    private void SetCost(string text)
    {
        if (_cost is not null)
            _cost.Text = text;
    }

    /// <summary>The product's price as the store quotes it, or "N/A" when the store does not know it.</summary>
    private static string StorePrice(ChainedOfferData step, Label? cost)
    {
        var product = step.InApp is { } inApp ? PlatformProviders.Purchases?.GetProduct(inApp.ProductId) : null;
        // The label is required too, because its font is passed to the price formatting below.
        if (product is not { IsValid: true } known || cost is null)
            return "N/A";
        return CurrencyHelper.GetLocalizedString(
            cost.Font,
            new ProductPriceData(known.PriceText, known.IsoCurrencyCode, (double)known.Price)
        );
    }
}
