using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>
/// A button priced in the current base's cash, shown with its price. It can be pressed only while the cash covers the
/// price and its screen has not blocked it; what a click buys is up to the screen.
/// </summary>
public abstract class PriceButton
    : UIElement<int>,
        IResourceButton,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerExitHandler,
        IRestricted
{
    public Button? button;
    public CurrencyGroup? _currencyGroup;
    public int price;

    /// <summary>The price's colour while the cash covers it.</summary>
    public Color priceColor = Color.White;

    /// <summary>The price's colour while the cash does not cover it.</summary>
    public Color shortPriceColor = Color.White;

    private IDisposable? moneySub;
    private bool isEnoughMoney;
    private bool isBlocked;
    private Subject<Unit>? onClick;

    protected bool isPressed;

    public bool IsEnoughMoney
    {
        get => isEnoughMoney;
        set
        {
            isEnoughMoney = value;
            ApplyInteractable();
        }
    }

    public virtual bool IsBlocked
    {
        get => isBlocked;
        set
        {
            isBlocked = value;
            ApplyInteractable();
        }
    }

    public virtual Observable<Unit> OnClick() => onClick ??= new Subject<Unit>();

    public Observable<Unit> OnStickClick() => OnClick();

    public void SetPrice(int newPrice)
    {
        price = newPrice;
        _currencyGroup?.Show(Currency.Cash, newPrice);
        var wallet = Game.CurrentCenter?.MoneyController;
        if (moneySub is not null)
        {
            IsEnoughMoney = wallet is not null && newPrice <= wallet.MoneyLeftInt;
            return;
        }
        if (wallet is null)
        {
            // Without a loaded base there is no cash to spend.
            IsEnoughMoney = false;
            return;
        }
        moneySub = wallet.Money.Subscribe(this, static (money, self) => self.IsEnoughMoney = self.price <= money);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!isEnoughMoney || isBlocked)
            return;
        isPressed = true;
        OnClickStart(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (isBlocked || !isPressed)
            return;
        isPressed = false;
        OnClickReleased(pointer);
    }

    /// <summary>A press dragged off the button comes to nothing.</summary>
    public virtual void OnPointerExit(PointerEvent pointer) => CancelClick();

    /// <summary>The restricted input mode has no part in a press made before it took the button off its list.</summary>
    public virtual void OnRestricted()
    {
        CancelClick();
        if (button is not null)
            button.ReleasePress();
    }

    public virtual void OnAllowed() { }

    protected override void OnShow(int obj) => SetPrice(obj);

    protected override void OnHide(TransitionMode mode)
    {
        isPressed = false;
        isEnoughMoney = false;
        moneySub?.Dispose();
        moneySub = null;
    }

    protected override void OnDestroyed()
    {
        moneySub?.Dispose();
        moneySub = null;
    }

    protected void EmitClick() => onClick?.OnNext(Unit.Default);

    protected abstract void OnClickStart(PointerEvent pointer);

    protected abstract void OnClickReleased(PointerEvent pointer);

    protected abstract void CancelClick();

    private void ApplyInteractable()
    {
        if (_currencyGroup?.text is { } amount)
            amount.Color = isEnoughMoney ? priceColor : shortPriceColor;
        if (button is null)
            return;
        if (isBlocked || !isEnoughMoney)
        {
            button.ReleasePress();
            button.Interactable = false;
            return;
        }
        button.Interactable = true;
    }
}
