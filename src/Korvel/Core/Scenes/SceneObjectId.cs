using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Scenes;

/// <summary>Put on a scene object when an entity is linked to it; the way from the object back to its entity.</summary>
public sealed class SceneObjectId : SceneComponent
{
    public DimensionName dimensionName;
    public int entityId;

    /// <summary>For authors only: what the object is meant to be. The game never reads it.</summary>
    public TypeAlias typeAlias;

    /// <summary>For authors only.</summary>
    public string blueprint = "";

    public EntityId eId;

    public void SetEntity(Entity entity)
    {
        eId = entity.EntityId();
        dimensionName = eId.dimensionName;
        entityId = eId.guid;
    }

    public void ClearEntity()
    {
        eId = default;
        dimensionName = DimensionName.None;
        entityId = 0;
    }
}
