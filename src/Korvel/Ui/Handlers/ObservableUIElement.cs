using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Streams of an element's purge and hide, for code that watches an element it does not own.</summary>
public sealed class ObservableUIElement : SceneComponent
{
    private Signal<Unit>? onPurge;
    private Signal<Unit>? onHide;

    public Observable<Unit> OnPurgeAsObservable() => onPurge ??= new Signal<Unit>();

    public Observable<Unit> OnHideAsObservable() => onHide ??= new Signal<Unit>();

    public void OnShow(UIElement element) => onPurge?.OnNext(Unit.Default);

    public void OnHide(UIElement element)
    {
        onPurge?.OnNext(Unit.Default);
        onHide?.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        onPurge?.OnCompleted();
        onHide?.OnCompleted();
    }
}
