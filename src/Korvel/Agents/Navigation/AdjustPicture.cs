namespace Korvel.Agents.Navigation;

/// <summary>Keeps a flat picture over its object at a fixed offset and turn, however the object turns.</summary>
public sealed class AdjustPicture : SceneComponent
{
    public SceneTransform? picture;
    public Vector3 offset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;

    protected override void OnLateUpdate() =>
        picture?.SetPose(Transform.Position + offset, Rotations.Euler(rotation.X, rotation.Y, rotation.Z));
}
