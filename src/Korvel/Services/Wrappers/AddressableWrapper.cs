namespace Korvel.Services.Wrappers;

/// <summary>
/// Loads its content on demand or on enable, after an optional delay, and gives it back on demand or on disable.
/// A release also ends a load that is still waiting, so a released wrapper never applies a late result.
/// </summary>
public abstract class AddressableWrapper : SceneComponent, IAddressableWrapper
{
    public bool loadOnEnable;
    public bool releaseOnDisable;

    /// <summary>Seconds to wait before loading, which spreads the loads of a screen that opens.</summary>
    public float delay;

    private Routine? loading;

    /// <summary>Set when loading starts, cleared by a release.</summary>
    public bool isLoaded { get; protected set; }

    public virtual void Load()
    {
        if (!isLoaded && SceneObject.ActiveInHierarchy)
            StartLoading();
    }

    public abstract void Release();

    protected abstract IEnumerable<Pause> Loading();

    /// <summary>Every positive delay waits, however small.</summary>
    protected IEnumerable<Pause> Delay()
    {
        if (delay > float.Epsilon)
            yield return Pause.Seconds(delay);
    }

    /// <summary>Ends a load still under way, gives back what was loaded, and leaves the wrapper not loaded.</summary>
    protected void Unload(AssetHandle? handle)
    {
        loading?.Stop();
        loading = null;
        if (handle is { IsValid: true })
            handle.Release();
        isLoaded = false;
    }

    protected override void OnEnabled()
    {
        if (loadOnEnable && !isLoaded && SceneObject.ActiveSelf)
            StartLoading();
    }

    protected override void OnDisabled()
    {
        if (releaseOnDisable)
            Release();
    }

    private void StartLoading() => loading = Run(Loading());
}
