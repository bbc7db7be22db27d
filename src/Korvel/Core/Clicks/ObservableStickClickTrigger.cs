namespace Korvel.Core.Clicks;

/// <summary>
/// While the pointer is held down on its object: one event at once, then repeats that come faster and faster, down to
/// the shortest interval. Leaving the object does not stop them; only the release does.
/// </summary>
public sealed class ObservableStickClickTrigger : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds before the first repeat, and the longest wait between two.</summary>
    public float maxInterval = 0.3f;

    public float minInterval = 0.06f;

    private Signal<Unit>? onStickClick;
    private float currentInterval;
    private float timePassed;
    private int stickClicksCount;
    private bool stick;

    public Observable<Unit> OnStickClickAsObservable() => onStickClick ??= new();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (onStickClick is null)
            return;

        (timePassed, stickClicksCount, currentInterval, stick) = (0, 0, maxInterval, true);
        onStickClick.OnNext(Unit.Default);
    }

    public void OnPointerUp(PointerEvent pointer) => stick = false;

    protected override void OnUpdate()
    {
        if (!stick)
            return;

        timePassed += Time.DeltaTime;
        if (timePassed <= currentInterval)
            return;

        // Time beyond the interval is dropped, so a long frame does not bring two repeats close together.
        stickClicksCount++;
        currentInterval = MathX.Clamp(1f / stickClicksCount, minInterval, maxInterval);
        timePassed = 0;
        onStickClick?.OnNext(Unit.Default);
    }

    protected override void OnDisabled() => stick = false;

    protected override void OnDestroyed() => onStickClick?.OnCompleted();
}
