namespace Korvel.Shell.Cameras;

/// <summary>Small geometry and list helpers shared by the camera and the game.</summary>
public static class MathUtil
{
    /// <summary>Where the camera's ray through the screen point reaches the plane's height.</summary>
    public static Vector3 GetPointInPlane(Camera camera, Vector2 screenPoint, Plane plane)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var height = -plane.Normal.Y * plane.D;
        var direction = ray.Direction;
        // A ray along the ground never reaches another height; the point under its origin is the nearest answer.
        if (MathF.Abs(direction.Y) < 1e-7f)
            return ray.Origin with { Y = height };

        var steps = (height - ray.Origin.Y) / direction.Y;
        return new Vector3(ray.Origin.X + direction.X * steps, height, ray.Origin.Z + direction.Z * steps);
    }

    /// <summary>Puts the list in a uniformly random order, in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = Rng.Range(i, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }
    }
}
