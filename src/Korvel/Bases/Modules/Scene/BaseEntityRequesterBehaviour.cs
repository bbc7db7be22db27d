using Korvel.Core.Controllers;
using Korvel.Core.Entities;

namespace Korvel.Bases.Modules;

/// <summary>A scene component inside a module's objects that asks, once it starts, for the module's entity.</summary>
public abstract class BaseEntityRequesterBehaviour : SceneComponent, IEntityRequester
{
    public abstract void SetEntity(Entity entity);

    protected override void OnStarted()
    {
        base.OnStarted();
        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            if (node.Get<IEntityRequestHandler>() is { } handler)
            {
                handler.HandleRequest(this);
                return;
            }
        }
    }
}
