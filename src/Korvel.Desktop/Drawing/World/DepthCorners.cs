namespace Korvel.Desktop.Drawing;

/// <summary>
/// A pass that lays down depth alone reads only each corner's place and bone. Flat faces split one place into a vertex
/// for each face, so for such a pass every corner is taken from the first vertex at its place and bone, and a renderer
/// shades that vertex once for all the faces that meet there.
/// </summary>
public static class DepthCorners
{
    /// <returns>The same triangles, in the same order and turn, indexing the shared vertices.</returns>
    public static int[] Share(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices)
    {
        var first = new Dictionary<(Vector3 Position, float Bone), int>(vertices.Length);
        var shared = new int[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = vertices[indices[i]];
            if (!first.TryGetValue((vertex.Position, vertex.Bone), out shared[i]))
                first.Add((vertex.Position, vertex.Bone), shared[i] = indices[i]);
        }
        return shared;
    }
}
