using Korvel.Ui.Transitions;
using Korvel.Ui.Utilities;

namespace Korvel.Ui.Radios;

/// <summary>One tab or choice of a group. It does not know its group: a click goes up to the nearest one above.</summary>
public class RadioButton : SceneComponent
{
    public Button? _button;
    public List<TransitionHandler> transitionHandlers = [];
    public bool _selected;

    /// <summary>A button that cannot be used cannot be selected; deselecting shows it normal or disabled.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            if (value)
            {
                if (!IsInteractable)
                    return;
                OnPressed();
                _selected = true;
                return;
            }
            if (IsInteractable)
                OnNormal();
            else
                OnDisabled();
            _selected = false;
        }
    }

    private bool IsInteractable => _button is null || _button.Interactable;

    public void OnPressed()
    {
        foreach (var handler in transitionHandlers)
            handler.OnPressed();
    }

    public void OnNormal()
    {
        foreach (var handler in transitionHandlers)
            handler.OnNormal();
    }

    public new void OnDisabled()
    {
        foreach (var handler in transitionHandlers)
            handler.OnDisabled();
    }

    public void DisableInteractions()
    {
        if (_button is not null)
            _button.Interactable = false;
        OnDisabled();
    }

    public void EnableInteractions()
    {
        if (_button is not null)
            _button.Interactable = true;
        OnNormal();
    }

    /// <summary>Takes the looks from the button's own object.</summary>
    public void GrabHandlersFromSelf() => transitionHandlers = GetAll<TransitionHandler>();

    protected override void OnStarted() => _button?.OnClick.AddListener(() => this.ChildClick());
}
