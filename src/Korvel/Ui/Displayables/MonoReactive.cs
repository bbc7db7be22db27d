namespace Korvel.Ui.Displayables;

/// <summary>Holds subscriptions that end with its object.</summary>
public class MonoReactive : SceneComponent
{
    private readonly CompositeDisposable _sub = new();

    public void AddSub(IDisposable subscription) => _sub.Add(subscription);

    protected override void OnDestroyed() => _sub.Dispose();
}
