namespace Korvel.Core.Singletons;

/// <summary>Keeps its object, and any manager on it, alive while other scenes load and unload.</summary>
public sealed class DontDestroyOnLoad : SceneComponent
{
    protected override void OnCreated()
    {
        // Only a root can outlive its scene; a child is carried by whatever keeps its root.
        if (SceneObject.Parent is null)
            Stage.KeepAcrossLoads(SceneObject);
        else
            Log.Warning("Only an object at the root of a scene can be kept across loads.", this);
    }
}
