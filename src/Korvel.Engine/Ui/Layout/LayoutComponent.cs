namespace Korvel.Engine.Ui;

/// <summary>A component whose presence changes the layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnabled() => RectTransform.InvalidateLayout();

    protected override void OnDisabled() => RectTransform.InvalidateLayout();
}
