using Korvel.Core.Singletons;

namespace Korvel.Shell.Startup;

/// <summary>Makes the project scene's objects that are not authored into it, all at once.</summary>
public sealed class ProjectSceneLoader : SingletonBehaviour<ProjectSceneLoader>
{
    public AssetReference[] assets = [];

    /// <summary>Objects for development builds only; the game does not load them.</summary>
    public AssetReference[] devOnly = [];

    public AssetReference[] GetAssets() => assets;

    public async Task Load()
    {
        var instances = new List<Task<SceneObject>>(assets.Length);
        foreach (var reference in assets)
            instances.Add(KeyedAssets.Instantiate(reference, Transform).Task);
        await Task.WhenAll(instances);
    }
}
