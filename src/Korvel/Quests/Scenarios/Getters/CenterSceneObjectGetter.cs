using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>The current base's own scene object.</summary>
public sealed class CenterSceneObjectGetter : SceneObjectGetter
{
    public override SceneObject? GetSceneObject() => Game.CurrentCenter?.SceneObject;
}
