namespace Korvel.Core.Hierarchy;

/// <summary>Marks its object as the one that requesters below it are told about.</summary>
public sealed class SceneObjectRequestHandler : SceneComponent, ISceneObjectRequestHandler
{
    public void HandleRequest(ISceneObjectRequester requester) => requester.SetSceneObject(SceneObject);
}
