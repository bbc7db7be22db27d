using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Controllers;

/// <summary>Logic bound to one entity: made, bound, initialised once and disabled once.</summary>
public interface IEntityController : ISceneObjectController, ITypeAlias
{
    /// <summary>Null until <see cref="SetEntity"/>.</summary>
    Entity Entity { get; }

    /// <summary>Higher values are disabled first when the entity's controllers are torn down.</summary>
    int DisablePriority { get; }

    void SetEntity(Entity entity);

    Task<bool> Initialize();

    void OnAfterCreated();

    void OnAfterLoaded();

    void Disable();
}
