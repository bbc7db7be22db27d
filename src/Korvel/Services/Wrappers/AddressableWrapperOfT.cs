namespace Korvel.Services.Wrappers;

/// <summary>A wrapper that loads one asset through its own handle and hands it to the subclass.</summary>
public abstract class AddressableWrapper<T> : AddressableWrapper
    where T : class
{
    private AssetHandle<T>? handle;

    /// <summary>The reference to load.</summary>
    public abstract AssetReference Asset { get; }

    /// <summary>Null when the load failed.</summary>
    public abstract void SetResult(T? result);

    public override void Release()
    {
        Unload(handle);
        handle = null;
    }

    protected override IEnumerable<Pause> Loading()
    {
        isLoaded = true;
        foreach (var pause in Delay())
            yield return pause;

        // A reference already loaded by someone else is shared, with a use of its own, so that this wrapper's
        // release leaves the other load intact.
        if (Asset.Handle is AssetHandle<T> { IsValid: true, IsDone: true } shared)
        {
            shared.Acquire();
            handle = shared;
        }
        else
        {
            var loading = handle = KeyedAssets.Load<T>(Asset);
            yield return Pause.Until(() => loading.IsDone);
        }
        SetResult(handle?.Result);
    }
}
