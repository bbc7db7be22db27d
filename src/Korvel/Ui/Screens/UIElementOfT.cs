namespace Korvel.Ui.Screens;

/// <summary>An element whose context is a <typeparamref name="T"/>. Any other context, or none, is refused.</summary>
public abstract class UIElement<T> : UIElement
{
    public override bool CanShow(object? obj) => obj is T;

    protected sealed override void OnShow(object? obj, TransitionMode mode) =>
        OnShow(obj is T value ? value : default!);

    protected abstract void OnShow(T obj);
}
