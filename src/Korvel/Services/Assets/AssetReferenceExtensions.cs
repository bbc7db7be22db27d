namespace Korvel.Services.Assets;

/// <summary>Loads through a reference's own handle, outside the holder counting, one step a frame.</summary>
public static class AssetReferenceExtensions
{
    public static Routine LoadSceneObject(
        this SceneComponent behaviour,
        AssetReference reference,
        Action<SceneObject?>? callback = null
    ) => behaviour.Run(LoadSceneObject(reference, callback));

    /// <summary>The routine for the caller to run. The reference holds the load until it is released.</summary>
    public static IEnumerable<Pause> LoadSceneObject(AssetReference reference, Action<SceneObject?>? callback = null)
    {
        var handle = reference.Load<SceneObject>();
        yield return Pause.Until(() => handle.IsDone);
        callback?.Invoke(handle.Result);
    }

    public static Routine InstantiateSceneObject(
        this SceneComponent behaviour,
        AssetReference reference,
        Vector3 position,
        Quaternion rotation,
        Action<SceneObject?>? callback = null
    ) => behaviour.Run(InstantiateSceneObject(reference, position, rotation, callback));

    /// <summary>Makes an instance at a world pose with no parent; releasing it through the loader destroys it.</summary>
    public static IEnumerable<Pause> InstantiateSceneObject(
        AssetReference reference,
        Vector3 position,
        Quaternion rotation,
        Action<SceneObject?>? callback = null
    )
    {
        var handle = KeyedAssets.Instantiate(reference, position, rotation);
        yield return Pause.Until(() => handle.IsDone);
        callback?.Invoke(handle.Result);
    }

    public static IEnumerable<Pause> LoadSprite(this Image image, AssetReference sprite)
    {
        var handle = sprite.Load<Sprite>();
        yield return Pause.Until(() => handle.IsDone);
        image.Sprite = handle.Result;
    }
}
