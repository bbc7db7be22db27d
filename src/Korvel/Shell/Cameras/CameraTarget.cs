using Korvel.Shell.Holders;

namespace Korvel.Shell.Cameras;

/// <summary>A tagged place that scripted steps can send the camera to.</summary>
public sealed class CameraTarget : SceneComponent
{
    public string cameraTargetTag = "";

    protected override void OnStarted()
    {
        if (App.HasCameraController)
            App.CameraController.AddCameraTarget(this);
    }

    protected override void OnDestroyed()
    {
        if (App.HasCameraController)
            App.CameraController.RemoveCameraTarget(this);
    }
}
