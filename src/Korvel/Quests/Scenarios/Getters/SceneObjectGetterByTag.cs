using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>The scene object of the camera target that carries the tag.</summary>
public sealed class SceneObjectGetterByTag : SceneObjectGetter
{
    public string _tag = "";

    public override SceneObject? GetSceneObject() =>
        App.HasCameraController ? App.CameraController.GetCameraTarget(_tag)?.SceneObject : null;
}
