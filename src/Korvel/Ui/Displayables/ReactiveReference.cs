using Korvel.Ui.Handlers;

namespace Korvel.Ui.Displayables;

/// <summary>Where a screen publishes one kind of content for the widgets below it.</summary>
public class ReactiveReference<T> : SceneComponent, IChildClickHandler<Requester<T>>
{
    public ReactiveProperty<T?> Reference { get; } = new(default);

    /// <summary>Delivers the value to every widget even when it is the same as before.</summary>
    public void Set(T? value) => Reference.OnNext(value);

    public virtual void OnChildClick(Requester<T> child) => child.EstablishBinding(Reference);

    protected override void OnDestroyed() => Reference.Dispose();
}
