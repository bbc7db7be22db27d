/*
 * Turns pointer handler calls into streams by attaching a trigger component to the object, whose
 * subjects pass on what the pointer system sends it.
 */
namespace Korvel.Engine.Pointers;

/// <summary>Pointer events of an object as streams, which end when the object is destroyed.</summary>
public static class PointerStreams
{
    public static Observable<PointerEvent> OnPointerClickAsObservable(this SceneComponent component) =>
        Trigger<ClickTrigger>(component).Clicks;

    public static Observable<PointerEvent> OnPointerDownAsObservable(this SceneComponent component) =>
        Trigger<PressTrigger>(component).Downs;

    public static Observable<PointerEvent> OnPointerUpAsObservable(this SceneComponent component) =>
        Trigger<PressTrigger>(component).Ups;

    /// <summary>
    /// Asking for a stream already changes the object, even before anyone subscribes: with the
    /// trigger on it, a collider that the pointer saw through can now be hit.
    /// </summary>
    private static T Trigger<T>(SceneComponent component)
        where T : SceneComponent, new() => component.SceneObject.Get<T>() ?? component.SceneObject.Add(new T());

    private sealed class ClickTrigger : SceneComponent, IPointerClickHandler
    {
        public Subject<PointerEvent> Clicks { get; } = new();

        /// <summary>
        /// Only enabled handlers are called, so a deactivated object's stream pauses without
        /// completing.
        /// </summary>
        public void OnPointerClick(PointerEvent pointer) => Clicks.OnNext(pointer);

        protected override void OnDestroyed() => Clicks.OnCompleted();
    }

    private sealed class PressTrigger : SceneComponent, IPointerDownHandler, IPointerUpHandler
    {
        public Subject<PointerEvent> Downs { get; } = new();

        public Subject<PointerEvent> Ups { get; } = new();

        public void OnPointerDown(PointerEvent pointer) => Downs.OnNext(pointer);

        /// <summary>
        /// Also runs for a press that was called off; subscribers tell it from a real release by
        /// IsCancelled.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => Ups.OnNext(pointer);

        protected override void OnDestroyed()
        {
            Downs.OnCompleted();
            Ups.OnCompleted();
        }
    }
}
