using Korvel.Core.Entities;

namespace Korvel.Core.Controllers;

/// <summary>A scene component that wants the entity of the object it sits in.</summary>
public interface IEntityRequester
{
    void SetEntity(Entity entity);
}

/// <summary>Answers an entity request from below with the entity it is bound to.</summary>
public interface IEntityRequestHandler
{
    void HandleRequest(IEntityRequester requester);
}
