/*
 * Weighs a gold price against the player's balance and passes presses on to its subclasses.
 * Showing the button calls SetGold, which follows the balance; a change to IsEnoughGold or
 * IsBlocked then refreshes the inner button. Pointer events pass the checks here and reach
 * OnClickStart and OnClickReleased, where a subclass decides when to call EmitClick. Hiding or
 * destroying the button ends the balance subscription.
 */
using System.Globalization;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>
/// A button priced in gold. Unlike the cash button, a press that began while affordable clicks wherever it is
/// released.
/// </summary>
public abstract class GoldButton : UIElement<int>, IResourceButton, IPointerDownHandler, IPointerUpHandler
{
    public Button? _button;
    public Label? _text;
    public int _gold;

    private IDisposable? _goldSub;
    private bool _isEnoughGold;
    private bool _isBlocked;
    private Subject<Unit>? onClick;

    public bool IsPressed { get; protected set; }

    public bool IsEnoughGold
    {
        get => _isEnoughGold;
        set
        {
            _isEnoughGold = value;
            ApplyInteractable();
        }
    }

    public virtual bool IsBlocked
    {
        get => _isBlocked;
        set
        {
            _isBlocked = value;
            ApplyInteractable();
        }
    }

    /// <summary>
    /// The subject is made on first request, so EmitClick does nothing until someone has asked for
    /// the clicks.
    /// </summary>
    public virtual Observable<Unit> OnClick() => onClick ??= new Subject<Unit>();

    public Observable<Unit> OnStickClick() => OnClick();

    public void SetGold(int gold)
    {
        // Set before subscribing, because the callback compares this field with each balance: a
        // price of 50 is covered by 50 but not by 49.
        _gold = gold;
        if (_text is not null)
            _text.Text = gold.ToString(CultureInfo.InvariantCulture);
        _goldSub?.Dispose();
        _goldSub = Game.GoldController.Gold.Subscribe(this, static (balance, self) =>
            self.IsEnoughGold = self._gold <= balance
        );
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!_isEnoughGold || _isBlocked)
            return;
        IsPressed = true;
        OnClickStart(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Gold is not checked again here, so a press stays valid if the balance drops before the
        // release.
        if (_isBlocked || !IsPressed)
            return;
        IsPressed = false;
        OnClickReleased(pointer);
    }

    protected override void OnShow(int obj) => SetGold(obj);

    protected override void OnHide(TransitionMode mode)
    {
        // Writes the field, not the property, so hiding does not touch the inner button; the next
        // SetGold settles it again.
        _isEnoughGold = false;
        IsPressed = false;
        _goldSub?.Dispose();
        _goldSub = null;
    }

    protected override void OnDestroyed()
    {
        _goldSub?.Dispose();
        _goldSub = null;
    }

    protected void EmitClick() => onClick?.OnNext(Unit.Default);

    protected abstract void OnClickStart(PointerEvent pointer);

    protected abstract void OnClickReleased(PointerEvent pointer);

    private void ApplyInteractable()
    {
        if (_button is null)
            return;
        if (_isBlocked || !_isEnoughGold)
        {
            // The pressed look is let go while the button is still interactable, and only then is
            // it disabled.
            _button.ReleasePress();
            _button.Interactable = false;
            return;
        }
        _button.Interactable = true;
    }
}
