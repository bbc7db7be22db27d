namespace Korvel.Services.Assets;

/// <summary>
/// Parks its pooled object again some seconds after each time it is switched on. The timer ends when the object is
/// switched off, so an object that was parked, released or destroyed in the meantime is never parked twice.
/// </summary>
public sealed class AutoReleaseToDatabase : SceneComponent
{
    public float delay;

    private IDisposable? sub;

    protected override void OnEnabled()
    {
        sub?.Dispose();
        sub = Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(this, static (_, self) => self.Park());
    }

    protected override void OnDisabled()
    {
        sub?.Dispose();
        sub = null;
    }

    private void Park()
    {
        sub = null;
        AssetSystem.Release(SceneObject);
    }
}
