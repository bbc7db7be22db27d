namespace Korvel.Engine.Ui;

/// <summary>
/// A switch for a canvas's hit tests: while it is disabled the pointer passes through everything below it, up to the
/// next raycaster. A canvas without one can always be hit.
/// </summary>
public sealed class CanvasRaycaster : UiComponent
{
    protected override void OnCreated() => RectTransform.Raycaster = this;

    protected override void OnDestroyed()
    {
        if (RectTransform.Raycaster == this)
            RectTransform.Raycaster = null;
    }
}
