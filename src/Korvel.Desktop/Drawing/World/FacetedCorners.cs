namespace Korvel.Desktop.Drawing;

/// <summary>
/// Flat faces give every triangle corners of its own, as each face carries its own normal and colour. Where every face
/// is one colour and one normal, a triangle can take those from one corner, its last, as a shader reads a value that
/// is not blended across the face; its other corners then need only their place, and every face that meets at a place
/// shares one vertex there. A renderer shades each indexed vertex once for the triangles near each other that use it,
/// so a mesh of boxes is shaded at about a third of the vertices.
/// </summary>
public static class FacetedCorners
{
    /// <returns>
    /// The vertices and the same triangles, in the same order and turn, each one's own normal and colour on its last
    /// corner; or null where a face's corners differ in normal, glow or colour, which must then be blended across it.
    /// </returns>
    public static (GpuVertex[] Vertices, int[] Indices)? Share(
        ReadOnlySpan<GpuVertex> vertices,
        ReadOnlySpan<int> indices
    )
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (!SameFace(a, b) || !SameFace(a, c))
                return null;
        }

        var shared = new List<GpuVertex>(vertices.Length);
        // Whether a vertex is already the last corner of some face, whose normal and colour it then holds.
        var taken = new List<bool>(vertices.Length);
        var atPlace = new Dictionary<Place, List<int>>(vertices.Length);
        var result = new int[indices.Length];
        Span<int> corners = stackalloc int[3];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var face = vertices[indices[i]];
            var last = -1;
            for (var k = 0; k < 3 && last < 0; k++)
            {
                foreach (var vertex in VerticesAt(vertices[indices[i + k]]))
                {
                    if (taken[vertex] && SameFace(shared[vertex], face))
                        (last, corners[2]) = (k, vertex);
                }
            }
            for (var k = 0; k < 3 && last < 0; k++)
            {
                foreach (var vertex in VerticesAt(vertices[indices[i + k]]))
                {
                    if (!taken[vertex] && last < 0)
                        (last, corners[2]) = (k, Take(vertex, face));
                }
            }
            if (last < 0)
                (last, corners[2]) = (0, Take(Add(vertices[indices[i]], VerticesAt(vertices[indices[i]])), face));

            // Turning the corners round keeps the triangle's turn and puts the one with its face last.
            corners[0] = VerticesAt(vertices[indices[i + (last + 1) % 3]])[0];
            corners[1] = VerticesAt(vertices[indices[i + (last + 2) % 3]])[0];
            corners.CopyTo(result.AsSpan(i, 3));
        }
        return ([.. shared], result);

        List<int> VerticesAt(in GpuVertex vertex)
        {
            var place = Place.Of(vertex);
            if (!atPlace.TryGetValue(place, out var found))
            {
                atPlace[place] = found = [];
                Add(vertex, found);
            }
            return found;
        }

        int Add(in GpuVertex vertex, List<int> place)
        {
            place.Add(shared.Count);
            shared.Add(vertex);
            taken.Add(false);
            return shared.Count - 1;
        }

        int Take(int vertex, GpuVertex face)
        {
            shared[vertex] = shared[vertex] with { NormalAndGlow = face.NormalAndGlow, Color = face.Color };
            taken[vertex] = true;
            return vertex;
        }
    }

    private static bool SameFace(in GpuVertex a, in GpuVertex b) =>
        a.NormalAndGlow == b.NormalAndGlow && a.Color == b.Color;

    /// <summary>What the corners of every face that meet at a vertex share.</summary>
    private readonly record struct Place(Vector3 Position, Vector2 Uv, float Bone)
    {
        public static Place Of(in GpuVertex vertex) => new(vertex.Position, vertex.Uv, vertex.Bone);
    }
}
