namespace Korvel.Desktop.Drawing;

/// <summary>
/// What the camera sees, in view space: the world turned to the camera's axes but not moved with it, so that
/// anything worked out in it stays true while the player pans and zooms.
/// </summary>
internal readonly record struct WorldView(Quaternion Rotation, Matrix4x4 ToView, Vector2 Center, Vector2 HalfSize)
{
    public Vector3 Forward => Vector3.Transform(Vectors.Forward, Rotation);

    /// <summary>The depths of the near and far planes.</summary>
    public required (float Near, float Far) Depth { get; init; }

    public Matrix4x4 ToClip =>
        ToView
        * Matrix4x4.CreateTranslation(-new Vector3(Center, (Depth.Near + Depth.Far) / 2))
        * Matrix4x4.CreateScale(1 / HalfSize.X, 1 / HalfSize.Y, 2 / (Depth.Far - Depth.Near));

    public static WorldView Of(Camera camera)
    {
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));
        var eye = Vector3.Transform(camera.Transform.Position, toView);
        var halfSize = new Vector2(camera.Aspect, 1) * camera.OrthographicSize;
        return new WorldView(camera.Transform.Rotation, toView, eye.XY(), halfSize)
        {
            Depth = (eye.Z + camera.NearClip, eye.Z + camera.FarClip),
        };
    }

    public WorldView Widened(float margin) => this with { HalfSize = HalfSize + new Vector2(margin) };

    public bool Overlaps(in Bounds inView)
    {
        var gap = Vector2.Abs(inView.Center.AsVector2() - Center) - inView.Size.AsVector2() / 2 - HalfSize;
        return gap.X <= 0 && gap.Y <= 0;
    }

    public bool Contains(in WorldView other)
    {
        var spare = HalfSize - other.HalfSize - Vector2.Abs(other.Center - Center);
        return Rotation == other.Rotation && spare.X >= 0 && spare.Y >= 0;
    }
}
