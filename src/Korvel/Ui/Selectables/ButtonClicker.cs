using Korvel.Ui.Displayables;

namespace Korvel.Ui.Selectables;

/// <summary>Turns its control's clicks into a call of its own.</summary>
public class ButtonClicker : MonoReactive
{
    public Button? _button;

    protected override void OnCreated() => _button?.OnClick.AddListener(OnClick);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _button?.OnClick.RemoveListener(OnClick);
    }

    protected virtual void OnClick() { }
}
