using Korvel.Core.Controllers;

namespace Korvel.Bases.Modules;

/// <summary>The scene component that stands for a module's entity; components inside the module ask it for the entity.</summary>
public abstract class ModuleBehaviour : EntityBehaviour, IEntityRequestHandler
{
    public void HandleRequest(IEntityRequester requester) => requester.SetEntity(Entity);
}

/// <summary>A module's scene part with nothing of its own.</summary>
public abstract class BuildingBehaviour : ModuleBehaviour;
