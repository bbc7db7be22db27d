using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// The scene object of the first entity made from a blueprint, looked for in the current dimension, then the general
/// one, then the game's temporary one.
/// </summary>
public sealed class SceneObjectGetterByConfig : SceneObjectGetter
{
    /// <summary>The entity blueprint's id.</summary>
    public int _config;

    public override SceneObject? GetSceneObject()
    {
        var entity = Dimension.Current?.GetEntityByBlueprint(_config);
        if (entity is null && Game.HasGameState)
            entity = Game.GameState.General.GetEntityByBlueprint(_config)
                ?? Game.GameState.Temp.GetEntityByBlueprint(_config);
        return entity is null ? null : EntityBindingsUtility.SceneObject(entity);
    }
}
