/*
 * Sets the scroll view's normalised position once, on start; the default Y of 1 is the content's
 * top end.
 */
namespace Korvel.Ui.Scrolls;

/// <summary>Where a scroll view starts.</summary>
public class ScrollRectStartPosSetter : SceneComponent
{
    public ScrollView? _scrollRect;
    public float _positionX;
    public float _positionY = 1;

    protected override void OnStarted()
    {
        if (_scrollRect is not null)
            _scrollRect.NormalizedPosition = new(_positionX, _positionY);
    }
}
