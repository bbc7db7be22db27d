namespace Korvel.Engine.Streams;

/// <summary>Ends streams and subscriptions with a scene object or component.</summary>
public static class Lifetimes
{
    /// <summary>Completes when the component's object is next deactivated or destroyed.</summary>
    public static Observable<T> UntilDisabled<T>(this Observable<T> source, SceneComponent owner) =>
        source.UntilDisabled(owner.SceneObject);

    public static Observable<T> UntilDisabled<T>(this Observable<T> source, SceneObject owner) =>
        source.TakeUntil(owner.WhenDisabled).UntilDestroyed(owner);

    public static Observable<T> UntilDestroyed<T>(this Observable<T> source, SceneComponent owner) =>
        source.TakeUntil(owner.DestroyToken);

    public static Observable<T> UntilDestroyed<T>(this Observable<T> source, SceneObject owner) =>
        source.TakeUntil(owner.DestroyToken);

    /// <summary>Disposes with the component's destruction.</summary>
    public static T AddTo<T>(this T disposable, SceneComponent owner)
        where T : IDisposable
    {
        disposable.RegisterTo(owner.DestroyToken);
        return disposable;
    }

    public static T AddTo<T>(this T disposable, SceneObject owner)
        where T : IDisposable => disposable.AddTo(owner.Transform);

    /// <summary>Fires once and completes; at once if the token is already cancelled.</summary>
    public static Observable<Unit> WhenCancelled(CancellationToken token) =>
        Observable.Create<Unit>(observer =>
            token.Register(() =>
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            })
        );
}
