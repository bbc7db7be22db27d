using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Streams of an element's purge and hide, for code that watches an element it does not own.</summary>
public sealed class ObservableUIElement : SceneComponent
{
    private Signal<Unit>? _onPurge;
    private Signal<Unit>? _onHide;

    public Observable<Unit> OnPurgeAsObservable() => _onPurge ??= new Signal<Unit>();

    public Observable<Unit> OnHideAsObservable() => _onHide ??= new Signal<Unit>();

    public void OnShow(UIElement element) => _onPurge?.OnNext(Unit.Default);

    public void OnHide(UIElement element)
    {
        _onPurge?.OnNext(Unit.Default);
        _onHide?.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        _onPurge?.OnCompleted();
        _onHide?.OnCompleted();
    }
}
