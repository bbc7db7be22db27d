namespace Korvel.Engine.Ui;

/// <summary>A control that reports clicks.</summary>
public class Button : Control, IPointerClickHandler
{
    [field: Cloned]
    public AuthoredEvent OnClick { get; private set; } = new();

    /// <summary>The clicks, until the button's object is destroyed.</summary>
    public Observable<Unit> OnClickAsObservable() => OnClick.AsObservable().TakeUntil(DestroyToken);

    /// <summary>Does what a click does, if the button is active and usable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsUsable)
            OnClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
