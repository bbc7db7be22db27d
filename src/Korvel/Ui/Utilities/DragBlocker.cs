namespace Korvel.Ui.Utilities;

/// <summary>Takes every drag that starts on it, so that no list above it scrolls.</summary>
public sealed class DragBlocker : SceneComponent, IDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }
}
