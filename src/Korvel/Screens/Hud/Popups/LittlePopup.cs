namespace Korvel.Screens.Hud;

/// <summary>A small popup inside a screen, hidden until asked for and closed by its own button.</summary>
public class LittlePopup : SceneComponent
{
    public Image? background;
    public required SceneObject popupObject;
    public required Button closeButton;

    private IDisposable? _close;

    protected override void OnStarted()
    {
        SetVisible(false);
        _close = closeButton.OnClickAsObservable().Subscribe(this, static (_, self) => self.SetVisible(false));
    }

    protected override void OnDestroyed() => _close?.Dispose();

    public void SetVisible(bool visible)
    {
        background?.SceneObject.SetActive(visible);
        popupObject.SetActive(visible);
    }
}
