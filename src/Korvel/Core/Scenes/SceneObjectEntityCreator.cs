using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Core.Scenes;

/// <summary>An authored scene object that makes its own entity from a blueprint and is linked to it.</summary>
public sealed class SceneObjectEntityCreator : SceneComponent, IEntityCreator
{
    public TypeAlias entityType;

    /// <summary>The asset id of the blueprint.</summary>
    public int config;

    public int creationPriority;

    /// <summary>The entity joins the current dimension.</summary>
    public Entity CreateEntity()
    {
        var blueprint = AssetSystem.GetObject<EntityBuilder>(config)
            ?? throw new InvalidOperationException(
                $"{SceneObject.Path} names the blueprint {config}, which is missing."
            );
        var entity = Dimension.Current!.CreateEntity(blueprint)!;
        EntityBindingsUtility.LinkSceneObject(entity, SceneObject);
        return entity;
    }
}
