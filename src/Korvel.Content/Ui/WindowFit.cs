namespace Korvel.Content.Ui;

/// <summary>Fits its object to the window as it is switched on and whenever the window changes size.</summary>
public abstract class WindowFit : SceneComponent
{
    private Vector2 _fittedTo;

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate()
    {
        if (_fittedTo == Screen.Size)
            return;

        _fittedTo = Screen.Size;
        Fit(SceneObject.RectTransform);
    }

    protected abstract void Fit(RectTransform rect);
}
