namespace Korvel.Shell.Cameras;

/// <summary>An object that wants the camera to look at another one in its place.</summary>
public interface ICameraFocus
{
    SceneObject GetTarget();
}
