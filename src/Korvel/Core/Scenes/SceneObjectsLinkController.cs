using Korvel.Core.Singletons;

namespace Korvel.Core.Scenes;

/// <summary>The registry of the enabled link behaviours of the loaded scenes, in the order they registered.</summary>
public sealed class SceneObjectsLinkController : SingletonBehaviour<SceneObjectsLinkController>
{
    public List<SceneObjectLinkBehaviour> sceneObjectLinks = [];

    public void Add(SceneObjectLinkBehaviour behaviour)
    {
        if (!sceneObjectLinks.Contains(behaviour))
            sceneObjectLinks.Add(behaviour);
    }

    public void Remove(SceneObjectLinkBehaviour behaviour) => sceneObjectLinks.Remove(behaviour);

    /// <summary>Where two objects share an id, the one registered first.</summary>
    public SceneObjectLinkBehaviour? FindSceneObject(int sceneObjectId) =>
        sceneObjectLinks.Find(link => link.IsAlive() && link.SceneObjectId == sceneObjectId);
}
