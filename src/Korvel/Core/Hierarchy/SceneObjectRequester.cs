namespace Korvel.Core.Hierarchy;

/// <summary>On its first frame, learns the nearest ancestor that carries an enabled request handler.</summary>
public abstract class SceneObjectRequester : SceneComponent, ISceneObjectRequester
{
    public abstract void SetSceneObject(SceneObject sceneObject);

    protected override void OnStarted() =>
        Dispatch.Upward<ISceneObjectRequestHandler>(
            SceneObject,
            handler => handler.HandleRequest(this),
            includeSender: false
        );
}
