using Korvel.Core.Clicks;
using Korvel.Ui.Screens;

namespace Korvel.Core.Messaging;

/// <summary>Streams that end with a screen, and the click triggers of any component's object.</summary>
public static class ObservableTriggerExtensions
{
    /// <summary>Ends when the element is next shown or hidden, and lets go of the source then.</summary>
    public static Observable<T> UntilPurge<T>(this Observable<T> source, UIElement target) =>
        source.TakeUntil(target.OnPurgeAsObservable());

    /// <summary>
    /// The taps on the component's object that moved at most <paramref name="threshold"/> of the shorter screen side;
    /// a threshold of 0 or below keeps the trigger's own. Ends at once when there is no object.
    /// </summary>
    public static Observable<PointerEvent> OnClickWithinThresholdAsObservable(
        this SceneComponent? component,
        float threshold = -1
    )
    {
        if (!component.IsAlive() || !component.IsAttached || !component.SceneObject.IsAlive())
            return Observable.Empty<PointerEvent>();

        var trigger = GetOrAdd<ObservablePointerClickWithinThresholdTrigger>(component.SceneObject);
        if (threshold > 0)
            trigger.SetThreshold(threshold);
        return trigger.OnPointerClickWithinThresholdAsObservable();
    }

    /// <summary>The repeats of a press held on the component's object. Ends at once when there is no object.</summary>
    public static Observable<Unit> OnStickClickAsObservable(this SceneComponent? component)
    {
        if (!component.IsAlive() || !component.IsAttached || !component.SceneObject.IsAlive())
            return Observable.Empty<Unit>();
        return GetOrAdd<ObservableStickClickTrigger>(component.SceneObject).OnStickClickAsObservable();
    }

    private static T GetOrAdd<T>(SceneObject sceneObject)
        where T : SceneComponent, new() => sceneObject.Get<T>() ?? sceneObject.Add(new T());
}
