namespace Korvel.Screens.Hud;

/// <summary>
/// An accept-or-decline window embedded in a screen's layout. The answer's action runs before the window hides, so
/// it may show the next window of a chain.
/// </summary>
public class DialogueWindow : SceneComponent
{
    public bool _disableSelfOnHide = true;

    private Action? _onAccept;
    private Action? _onDecline;

    public virtual void Show(Action onAccept, Action onDecline)
    {
        SceneObject.SetActive(true);
        (_onAccept, _onDecline) = (onAccept, onDecline);
    }

    /// <summary>A window without a stored action only hides again.</summary>
    public void Accept()
    {
        var action = _onAccept;
        action?.Invoke();
        Hide();
    }

    public void Decline()
    {
        var action = _onDecline;
        action?.Invoke();
        Hide();
    }

    public virtual void Hide()
    {
        (_onAccept, _onDecline) = (null, null);
        if (_disableSelfOnHide)
            SceneObject.SetActive(false);
    }
}
