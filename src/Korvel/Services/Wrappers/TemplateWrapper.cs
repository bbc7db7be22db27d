namespace Korvel.Services.Wrappers;

/// <summary>Shows an addressable template as a child of this object, in its local pose, while loaded.</summary>
public sealed class TemplateWrapper : AddressableWrapper
{
    public AssetReference reference = new();

    private AssetHandle<SceneObject>? handle;

    /// <summary>The child made from the template, once it has arrived.</summary>
    public SceneObject? Instance => handle is { IsValid: true } held ? held.Result : null;

    /// <summary>Destroys the child and gives back the template.</summary>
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

        var loading = handle = KeyedAssets.Instantiate(reference, Transform);
        yield return Pause.Until(() => loading.IsDone);
    }
}
