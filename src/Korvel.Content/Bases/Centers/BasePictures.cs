namespace Korvel.Content.Bases.Centers;

/// <summary>
/// A base's picture for the bases' map: its own scene seen from above around its focus, drawn the first time the
/// picture is shown.
/// </summary>
public static class BasePictures
{
    public const float Width = 960;
    public const float Height = 340;

    public static Sprite Of(string name, Func<SceneObject> scene, Vector3 focus, float size)
    {
        var frame = new Bounds(focus, new(size, 4, size * Height / Width));
        return Sprite.FromModel(
            $"{name} picture",
            () => Framed(scene(), frame),
            new(Width, Height),
            new ModelShot
            {
                Pitch = 45,
                Yaw = 45,
                Margin = 0,
                Focus = frame,
            }
        );
    }

    /// <summary>
    /// Switches off what lies wholly outside the frame, the woods and roads far off, so that drawing the picture
    /// gathers only what it shows.
    /// </summary>
    private static SceneObject Framed(SceneObject scene, Bounds frame)
    {
        var reach = frame.Size.X + frame.Size.Z;
        foreach (var renderer in scene.GetAllInChildren<ShapeRenderer>(includeInactive: true))
        {
            var bounds = renderer.Bounds;
            var gap = new Vector2(bounds.Center.X - frame.Center.X, bounds.Center.Z - frame.Center.Z).Length();
            if (gap - (bounds.Size.X + bounds.Size.Z) / 2 > reach)
                renderer.Enabled = false;
        }
        return scene;
    }
}
