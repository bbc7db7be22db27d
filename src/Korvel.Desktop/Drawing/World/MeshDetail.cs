namespace Korvel.Desktop.Drawing;

/// <summary>Which cut of a mesh is drawn at the size that it shows on screen.</summary>
public static class MeshDetail
{
    /// <summary>
    /// The pixels on screen that a unit of a mesh must span for it to be drawn with its full detail. Below it the bevels
    /// that a coarse mesh leaves out, about a quarter of a unit on a person seven units tall, span under a pixel and a
    /// half.
    /// </summary>
    public const float FullScale = 5.5f;

    /// <summary>In pixels, the most that a thing seen small spans on screen, its box as the camera sees it.</summary>
    public const float SmallExtent = 64;

    /// <summary>The mesh to draw for one placed by this pose: its coarse one where its full detail would not show.</summary>
    public static Mesh For(Mesh mesh, in Matrix4x4 pose, float pixelsPerUnit) =>
        mesh.Coarse is { } coarse && !ShowsDetail(pose, pixelsPerUnit) ? coarse : mesh;

    /// <summary>
    /// Whether one placed by this pose, its box so large in the view, is seen too small for its full detail to show or
    /// for the soft edge of a shadow across it to need the full filter.
    /// </summary>
    public static bool IsSmall(in Matrix4x4 pose, in Bounds box, float pixelsPerUnit) =>
        !ShowsDetail(pose, pixelsPerUnit) && MathF.Max(box.Size.X, box.Size.Y) * pixelsPerUnit < SmallExtent;

    private static bool ShowsDetail(in Matrix4x4 pose, float pixelsPerUnit) =>
        new Vector3(pose.M11, pose.M12, pose.M13).Length() * pixelsPerUnit >= FullScale;
}
