namespace Korvel.Core.Controllers;

/// <summary>Where a new scene object is placed: a world pose and an optional parent.</summary>
public sealed class InstantiationInfo
{
    public Vector3 position;
    public Quaternion rotation;
    public SceneTransform? root;

    public InstantiationInfo(Vector3 position, Quaternion rotation, SceneTransform? root = null)
    {
        this.position = position;
        this.rotation = rotation;
        this.root = root;
    }

    /// <summary>At the reference point's world pose.</summary>
    public InstantiationInfo(SceneTransform point, SceneTransform? root)
        : this(point.Position, point.Rotation, root) { }
}
