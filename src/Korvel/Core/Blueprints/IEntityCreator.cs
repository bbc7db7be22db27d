using Korvel.Core.Entities;

namespace Korvel.Core.Blueprints;

/// <summary>Anything that can make an entity for a dimension: a blueprint, or an entity copying itself.</summary>
public interface IEntityCreator
{
    Entity CreateEntity();
}
