using Korvel.Shell.Holders;

namespace Korvel.Screens.Hud;

/// <summary>
/// Where the camera looks so that a point of the world sits in the middle of what a docked panel leaves in view: left
/// of a panel docked at the right, above one docked at the bottom.
/// </summary>
public static class DockedFocus
{
    /// <summary>A panel this much of the window's width wide lies along the bottom; a narrower one along the side.</summary>
    private const float BottomDockShare = 0.9f;

    /// <param name="zoom">The camera's size once its zoom ends, so that the shift is measured at that scale.</param>
    public static Vector3 Point(Vector3 target, RectTransform? panel, float? zoom = null)
    {
        if (panel is null || !App.HasCameraController || Screen.Width <= 0 || Screen.Height <= 0)
            return target;
        var camera = App.CameraController.Camera;
        var covered = panel.ScreenRect.Size;
        var middle = Screen.Size / 2;
        var seen =
            covered.X >= Screen.Width * BottomDockShare
                ? middle with
                {
                    Y = Shift(middle.Y, covered.Y, Below(camera)),
                }
                : middle with
                {
                    X = (Screen.Width - MathF.Min(covered.X, Screen.Width)) / 2,
                };
        if (Ground(camera, middle) is not { } from || Ground(camera, seen) is not { } to)
            return target;
        var scale = zoom is > 0 && camera.OrthographicSize > 0 ? zoom.Value / camera.OrthographicSize : 1;
        var shift = (from - to) * scale;
        return target with { X = target.X + shift.X, Z = target.Z + shift.Z };
    }

    /// <summary>Whether the screen's rows grow upwards, so that the bottom of the window is at 0.</summary>
    private static bool Below(Camera camera)
    {
        var above = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Up);
        var here = camera.WorldToScreenPoint(camera.Transform.Position);
        return above.Y > here.Y;
    }

    /// <summary>The middle of the rows left free by a band of the given height along the bottom edge.</summary>
    private static float Shift(float middle, float band, bool upwards)
    {
        band = MathF.Min(band, Screen.Height);
        return upwards ? middle + band / 2 : middle - band / 2;
    }

    private static Vector3? Ground(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
            return null;
        var distance = -ray.Origin.Y / ray.Direction.Y;
        return ray.PointAt(distance);
    }
}
