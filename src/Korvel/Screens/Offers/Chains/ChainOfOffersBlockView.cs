/*
 * Draws one block of a chain of offers as a card, picks the button that fits its price, and turns
 * a tap or a watched advertisement into TryBuy on the chain instance. OnShow stores the block and
 * the instance that later calls rely on, and OnHide clears both, so a hidden card buys nothing.
 * The popup drives the rest: it starts the animations, can wait for the seconds they return, and
 * calls Unlock when a locked card reaches the front. The cancellation source keeps that delayed
 * unlock from outliving a hide or the card's destruction.
 */
using Korvel.Analytics.Ads;
using Korvel.Economy.Prices;
using Korvel.Offers.Chains;
using Korvel.Offers.Prices;
using Korvel.Screens.Store;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using Korvel.Ui.Tweens;

namespace Korvel.Screens.Offers;

/// <summary>A block of a chain as its popup shows it.</summary>
public sealed record ChainOfOffersBlockViewParams(
    ChainOfOffersRewardConfig Config,
    ChainOfferInstance OfferInstance,
    bool IsLock
);

/// <summary>
/// One card of the chain popup's row: what the block grants, whether it counts toward the chain's extra reward, and
/// its buy button, which works only on the first card of the row. An advertisement block is paid by watching one.
/// </summary>
public sealed class ChainOfOffersBlockView : UIElement<ChainOfOffersBlockViewParams>, IAdAction
{
    public RewardLayout? rewardLayout;
    public SceneObject? additionalRewardIcon;
    public SceneObject? lockIcon;
    public AdsButton? _adsButton;
    public BuyButtonBehaviour? _currencyButton;
    public PurchaseButton? purchaseButton;
    public TweenConstructor? initialShow;
    public TweenConstructor? unlockAnimation;
    public TweenConstructor? buyAnimation;
    public TweenConstructor? contentInertiaLeftAnimation;
    public TweenConstructor? contentInertiaRightAnimation;
    public TweenConstructor? buttonInertiaLeftAnimation;
    public TweenConstructor? buttonInertiaRightAnimation;
    public TweenConstructor? spawnAnimation;
    public TweenConstructor? startBounce;
    public SkinSpriteComponent? mark;
    public SkinSpriteComponent? background;
    public SkinTextComponent? textSkin;
    public SkinTextComponent? additionalTextSkin;
    public SkinSizeComponent? buttonSize;
    public SkinSizeComponent? rewardPanelSkin;

    private ChainOfOffersRewardConfig? config;
    private ChainOfferInstance? instance;
    /// <summary>
    /// Kept for RestartAdsButton, which takes no argument and must restore the same blocking after
    /// a failed advertisement. UpdateButtons writes it, and only for an AdPrice.
    /// </summary>
    private bool isLock;
    private CancellationTokenSource? unlocking;

    public AdSource AdSource => AdSource.ChainOfOffers;

    public ChainOfOffersRewardConfig? Config => config;

    public ChainOfferInstance? Instance => instance;

    public bool IsLock => isLock;

    protected override void OnShow(ChainOfOffersBlockViewParams obj)
    {
        // Both fields must be set before UpdateButtons, which reads the price from config and
        // hands the instance to the purchase button.
        config = obj.Config;
        instance = obj.OfferInstance;
        if (instance.Config.Skin is { } skin)
            SetSkin(skin);
        rewardLayout?.Show(config.Rewards.ToList());
        // Needs both switches: this block must count toward the extra reward and the chain must
        // have that reward enabled.
        additionalRewardIcon?.SetActive(config.AdditionalReward && instance.Config.EnableAdditionalReward);
        lockIcon?.SetActive(obj.IsLock);
        // The popup reuses a bought card for a later block, so the unlock tween may already have
        // played; rewinding returns it to its start.
        if (obj.IsLock)
            unlockAnimation?.GetTween().Rewind();
        UpdateButtons(obj.IsLock);
        Restart(initialShow);
    }

    /// <summary>A hidden card forgets its block and stops unlocking, so a late step cannot show it again.</summary>
    protected override void OnHide(TransitionMode mode)
    {
        CancelUnlock();
        HideButtons();
        rewardLayout?.Hide();
        // The instance tells whether a skin was put on, so this check has to come before the
        // fields are cleared.
        if (instance?.Config.Skin is not null)
        {
            mark?.Hide();
            background?.Hide();
            textSkin?.Hide();
            additionalTextSkin?.Hide();
            buttonSize?.Hide();
        }
        config = null;
        instance = null;
    }

    protected override void OnDestroyed() => CancelUnlock();

    /// <summary>
    /// A sprite part given null switches its object off, while the size and text parts ignore null
    /// and keep what they had.
    /// </summary>
    public void SetSkin(Korvel.Offers.Skins.ChainOfOfferSkin skin)
    {
        mark?.Show(skin.AdditionalRewardMark);
        background?.Show(skin.BlockBackground);
        textSkin?.Show(skin.BlockTitle);
        additionalTextSkin?.Show(skin.BlockAdditionalTitle);
        buttonSize?.Show(skin.ButtonSize);
        rewardPanelSkin?.Show(skin.RewardPosition);
    }

    /// <summary>The one button the block's price asks for, blocked on a locked card. A cash price has none.</summary>
    public void UpdateButtons(bool isLock)
    {
        HideButtons();
        var price = config?.Price;
        // The type tests are false for a null price, so a card without a block shows none of the
        // three buttons.
        _adsButton?.SceneObject.SetActive(price is AdPrice);
        _currencyButton?.SceneObject.SetActive(price is GoldPrice or FreePrice);
        purchaseButton?.SceneObject.SetActive(price is InAppPrice);
        switch (price)
        {
            case AdPrice:
                this.isLock = isLock;
                RestartAdsButton();
                break;
            case GoldPrice gold when _currencyButton is not null:
                _currencyButton.SetupBuyButton(new GoldPriceInfo(gold.Amount), Buy);
                _currencyButton.IsBlocked = isLock;
                break;
            case FreePrice when _currencyButton is not null:
                _currencyButton.SetupBuyButton(new FreePriceInfo(), Buy);
                _currencyButton.IsBlocked = isLock;
                break;
            case InAppPrice { PurchaseConfig: { } product } when purchaseButton is not null:
                // Set before Show, so the purchase button receives the product already tied to
                // this run of the chain.
                product.OfferInstance = instance;
                purchaseButton.Show(product);
                if (isLock)
                    purchaseButton.IsBlocked = true;
                break;
        }
    }

    /// <summary>
    /// Hands the card itself to the button as its IAdAction, so the outcome comes back through
    /// OnFinish or OnFail.
    /// </summary>
    public void RestartAdsButton()
    {
        if (_adsButton is null)
            return;
        _adsButton.Show(this);
        _adsButton.IsBlocked = isLock;
    }

    public void Buy() => instance?.TryBuy();

    /// <summary>Lets the new first card be bought once its unlock has played; a hide on the way stops it.</summary>
    public void Unlock()
    {
        CancelUnlock();
        unlocking = new CancellationTokenSource();
        UnlockAsync(unlocking.Token).Forget();
    }

    /// <summary>
    /// The advertisement pays for the block, so its end buys it; a card hidden in the meantime has
    /// no instance and buys nothing.
    /// </summary>
    public void OnFinish()
    {
        if (IsShowing && instance is not null)
            instance.TryBuy();
    }

    /// <summary>
    /// Sets the button up for another try, with the blocking last stored for this card.
    /// </summary>
    public void OnFail()
    {
        if (IsShowing && instance is not null)
            RestartAdsButton();
    }

    public float ShowInitialAnimation() => Restart(initialShow);

    public float ShowUnlockAnimation() => Restart(unlockAnimation);

    public float ShowAnimationBuy() => Restart(buyAnimation);

    /// <summary>
    /// Plays two tweens together but returns only the content's length, so a caller waiting on it
    /// does not account for a longer button tween.
    /// </summary>
    public float ShowAnimationContentInertiaLeft()
    {
        Restart(buttonInertiaLeftAnimation);
        return Restart(contentInertiaLeftAnimation);
    }

    public float ShowAnimationContentInertiaRight()
    {
        Restart(buttonInertiaRightAnimation);
        return Restart(contentInertiaRightAnimation);
    }

    public float ShowAnimationSpawn() => Restart(spawnAnimation);

    public float ShowAnimationStartBounce() => Restart(startBounce);

    /// <summary>
    /// The lock icon goes as the tween starts, but the button opens only after the tween's full
    /// length. UpdateButtons then sets the button up again from config, which OnHide clears only
    /// after cancelling this wait.
    /// </summary>
    private async Task UnlockAsync(CancellationToken token)
    {
        var duration = ShowUnlockAnimation();
        lockIcon?.SetActive(false);
        await Wait.Seconds(duration, token);
        UpdateButtons(false);
    }

    private void HideButtons()
    {
        _adsButton?.Hide();
        _currencyButton?.OnHide();
        purchaseButton?.Hide();
    }

    /// <summary>
    /// Cancel comes before Dispose because cancelling a disposed source throws; the null lets a
    /// second call do nothing.
    /// </summary>
    private void CancelUnlock()
    {
        unlocking?.Cancel();
        unlocking?.Dispose();
        unlocking = null;
    }

    /// <summary>
    /// Returns seconds for callers that wait on them; a tween left unset counts as 0, so a sequence
    /// goes on without it.
    /// </summary>
    private static float Restart(TweenConstructor? tween)
    {
        if (tween is null)
            return 0;
        tween.GetTween().Restart();
        return tween.TotalDuration();
    }
}
