/*
 * Shows one of three faces for a price and decides whether the button can be pressed.
 * SetupBuyButton clears what an earlier price left, picks the face and, for gold, follows the
 * balance. IsEnoughGold and IsBlocked both lead to UpdateInteraction, which applies their joint
 * result. Set-up lifts any block, so an owner must set IsBlocked after it. OnHide undoes the
 * set-up and also runs on destruction.
 */
using Korvel.Economy.Prices;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;

namespace Korvel.Screens.Store;

/// <summary>
/// The one buy button of every priced thing: a free face, a gold face greyed while the gold is too low, or a
/// real-money face. The owner sets it up with a price and what a press tries to buy.
/// </summary>
public sealed class BuyButtonBehaviour : SceneComponent
{
    public SceneObject? freeButton;
    public HardGoldButton? goldButton;
    public CurrencyButton? currencyButton;
    public TransitionButton? button;
    private IDisposable? goldSub;
    private bool isEnoughGold = true;
    private bool isBlocked;
    private Action? _tryBuy;
    private bool _listening;

    public bool IsInteractable => !isBlocked && isEnoughGold;

    public bool IsEnoughGold
    {
        get => isEnoughGold;
        set
        {
            isEnoughGold = value;
            UpdateInteraction();
        }
    }

    public bool IsBlocked
    {
        get => isBlocked;
        set
        {
            isBlocked = value;
            UpdateInteraction();
        }
    }

    public void SetupBuyButton(PriceInfo price, Action? tryBuyCallback)
    {
        // The old subscription has to end first, or it would go on judging the balance by the
        // former price.
        goldSub?.Dispose();
        goldSub = null;
        _tryBuy = null;
        // Free and real-money prices have no gold subscription to correct this flag, so a shortage
        // left from an earlier gold price would keep them disabled.
        IsEnoughGold = true;
        IsBlocked = false;
        freeButton?.SetActive(price.Free);
        var gameCurrency = !price.Free && ProjectCurrencyCodes.IsProjectCurrencyCode(price.CurrencyCode);
        if (gameCurrency)
        {
            goldButton?.OnShow(price);
            // A balance equal to the price is enough: at a price of 100, 100 gold enables the
            // button and 99 disables it.
            goldSub = Game.GoldController.Gold.Subscribe(gold => IsEnoughGold = price.Price <= gold);
        }
        else
            goldButton?.OnHide();
        if (!price.Free && !gameCurrency)
            currencyButton?.OnShow(price);
        else
            currencyButton?.OnHide();
        _tryBuy = tryBuyCallback;
        // Set-up may run again without a hide between; the flag keeps a single listener, so one
        // press calls the callback once.
        if (!_listening && button is not null)
        {
            button.OnClick.AddListener(OnPressed);
            _listening = true;
        }
    }

    public void OnHide()
    {
        freeButton?.SetActive(false);
        goldButton?.OnHide();
        goldSub?.Dispose();
        goldSub = null;
        currencyButton?.OnHide();
        _tryBuy = null;
        if (_listening)
        {
            button?.OnClick.RemoveListener(OnPressed);
            _listening = false;
        }
    }

    protected override void OnDestroyed() => OnHide();

    private void OnPressed()
    {
        if (!isBlocked)
            _tryBuy?.Invoke();
    }

    private void UpdateInteraction()
    {
        var interactable = IsInteractable;
        if (button is not null)
        {
            // A button held down as it becomes unavailable is released first, while it is still
            // interactable, so that it is not left in the pressed state.
            if (!interactable && button.State == ControlState.Pressed)
                button.OnPointerUp(default);
            button.Interactable = interactable;
        }
        // The gold face receives the joint result, so a block greys it even when the gold
        // suffices.
        goldButton?.SetAffordable(interactable);
    }
}
