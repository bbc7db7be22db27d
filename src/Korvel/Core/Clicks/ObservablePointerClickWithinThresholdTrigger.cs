using Korvel.Core.Maths;
using Korvel.Ui.Buttons;

namespace Korvel.Core.Clicks;

/// <summary>
/// Passes on a click on its object only when press and release lie close together, so that a pan of the camera that
/// ends on an object is not taken for a tap on it.
/// </summary>
public sealed class ObservablePointerClickWithinThresholdTrigger : SceneComponent, IPointerClickHandler, IClickable
{
    public const float DefaultThreshold = 0.02f;

    /// <summary>The allowed movement, as a fraction of the shorter side of the screen.</summary>
    public float threshold = DefaultThreshold;

    private Signal<PointerEvent>? onPointerClick;

    public Observable<PointerEvent> OnPointerClickWithinThresholdAsObservable() => onPointerClick ??= new();

    public void SetThreshold(float value) => threshold = value;

    public Observable<Unit> OnClick() => OnPointerClickWithinThresholdAsObservable().Select(_ => Unit.Default);

    /// <summary>A click before anybody listens is lost. A distance exactly at the limit passes.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (onPointerClick is null)
            return;

        var distance = Vector2.Distance(pointer.PressPosition, pointer.Position);
        var limit = threshold * Math.Min(Screen.Width, Screen.Height);
        if (distance <= limit)
            onPointerClick.OnNext(pointer);
    }

    protected override void OnDestroyed() => onPointerClick?.OnCompleted();
}
