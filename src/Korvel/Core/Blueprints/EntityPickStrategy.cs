using Korvel.Core.Entities;

namespace Korvel.Core.Blueprints;

/// <summary>An authored rule that picks one entity among those the filter accepts.</summary>
public abstract class EntityPickStrategy : AuthoredAsset
{
    public abstract Entity? PickEntity(Func<Entity?, bool> filter);
}
