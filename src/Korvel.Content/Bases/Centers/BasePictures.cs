namespace Korvel.Content.Bases.Centers;

/// <summary>
/// A base's picture for the bases' map: its own scene seen from above around its middle, drawn the first time the
/// picture is shown.
/// </summary>
public static class BasePictures
{
    public const float Width = 960;
    public const float Height = 340;

    public static Sprite Of(string name, Func<SceneObject> scene, Vector3 focus, float size) =>
        Sprite.FromModel(
            $"{name} picture",
            scene,
            new(Width, Height),
            new ModelShot
            {
                Pitch = 45,
                Yaw = 45,
                Margin = 0,
                Focus = new Bounds(focus, new(size, 4, size * Height / Width)),
            }
        );
}
