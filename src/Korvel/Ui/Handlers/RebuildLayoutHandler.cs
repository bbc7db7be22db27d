/*
 * Forwards a rebuild request to UiLayout for this component's own rectangle.
 */
namespace Korvel.Ui.Handlers;

public sealed class RebuildLayoutHandler : UiComponent, IRebuildLayoutHandler
{
    public void Rebuild() => UiLayout.Rebuild(RectTransform);
}
