using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>A scene object that a trigger hands to the steps after it.</summary>
public sealed class CustomSceneObjectGetter : SceneObjectGetter
{
    public SceneObject? SceneObject { get; set; }

    public override SceneObject? GetSceneObject() => SceneObject.IsAlive() ? SceneObject : null;
}
