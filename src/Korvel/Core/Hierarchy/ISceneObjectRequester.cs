namespace Korvel.Core.Hierarchy;

/// <summary>Learns the scene object that answers its request.</summary>
public interface ISceneObjectRequester
{
    void SetSceneObject(SceneObject sceneObject);
}

/// <summary>Answers requests sent up the tree from below.</summary>
public interface ISceneObjectRequestHandler
{
    void HandleRequest(ISceneObjectRequester requester);
}
