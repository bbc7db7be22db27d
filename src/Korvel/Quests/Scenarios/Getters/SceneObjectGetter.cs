namespace Korvel.Quests.Scenarios;

/// <summary>
/// Names the scene object a step acts on. Getters are shared by reference among the steps and triggers of a
/// scenario, so a trigger may leave an object in one for the steps after it.
/// </summary>
public abstract class SceneObjectGetter : AuthoredAsset
{
    /// <summary>None when the object does not exist (yet).</summary>
    public abstract SceneObject? GetSceneObject();
}
