namespace Korvel.Desktop.Drawing;

/// <summary>
/// The faces of a mesh that can never be seen, whatever its pose: those inside a closed solid of the same mesh that
/// hangs on the same bone, and so moves with them. Models are built of such solids, which overlap where they meet.
/// </summary>
public static class HiddenFaces
{
    /// <summary>How far inside every face of a solid a corner must lie, in the mesh's units, to count as within it.</summary>
    private const float Inside = 1e-3f;

    /// <returns>
    /// The same triangles, in the same turn, with those that can be seen first and in their own order, and how many
    /// indices the seen ones take.
    /// </returns>
    public static (int[] Indices, int Seen) Sort(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<byte> bones,
        ReadOnlySpan<int> indices
    )
    {
        var corners = Corners(positions, bones, indices, out var places);
        var parts = new Parts(places.Count);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            parts.Join(corners[i], corners[i + 1]);
            parts.Join(corners[i], corners[i + 2]);
        }
        var solids = Solids(corners, places, parts);

        var (seen, hidden) = (new List<int>(indices.Length), new List<int>());
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var within = IsWithinAnother(solids, parts.Of(corners[i]), places, corners, i);
            var into = within ? hidden : seen;
            into.Add(indices[i]);
            into.Add(indices[i + 1]);
            into.Add(indices[i + 2]);
        }
        var count = seen.Count;
        seen.AddRange(hidden);
        return ([.. seen], count);
    }

    /// <summary>Each index's place: its position on its bone, the same for every face that meets there.</summary>
    private static int[] Corners(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<byte> bones,
        ReadOnlySpan<int> indices,
        out List<(Vector3 At, int Bone)> places
    )
    {
        var found = new Dictionary<(Vector3 At, int Bone), int>();
        places = [];
        var corners = new int[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var place = (positions[indices[i]], bones.IsEmpty ? 0 : bones[indices[i]]);
            if (!found.TryGetValue(place, out corners[i]))
            {
                found.Add(place, corners[i] = places.Count);
                places.Add(place);
            }
        }
        return corners;
    }

    /// <summary>The parts that close on themselves, each edge met once each way, by the part that they are.</summary>
    private static List<Solid> Solids(int[] corners, List<(Vector3 At, int Bone)> places, Parts parts)
    {
        var edges = new Dictionary<(int From, int To), int>();
        var triangles = new Dictionary<int, List<int>>();
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            for (var side = 0; side < 3; side++)
            {
                var edge = (corners[i + side], corners[i + (side + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            var part = parts.Of(corners[i]);
            if (!triangles.TryGetValue(part, out var list))
                triangles[part] = list = [];
            list.Add(i);
        }

        var open = new HashSet<int>();
        foreach (var ((from, to), count) in edges)
        {
            if (edges.GetValueOrDefault((to, from)) != count)
                open.Add(parts.Of(from));
        }

        var solids = new List<Solid>();
        foreach (var (part, list) in triangles)
        {
            if (!open.Contains(part) && Solid.Of(part, list, corners, places) is { } solid)
                solids.Add(solid);
        }
        return solids;
    }

    private static bool IsWithinAnother(
        List<Solid> solids,
        int part,
        List<(Vector3 At, int Bone)> places,
        int[] corners,
        int first
    )
    {
        var (a, b, c) = (places[corners[first]], places[corners[first + 1]], places[corners[first + 2]]);
        foreach (var solid in solids)
        {
            if (
                solid.Part != part
                && solid.Bone == a.Bone
                && solid.Holds(a.At)
                && solid.Holds(b.At)
                && solid.Holds(c.At)
            )
                return true;
        }
        return false;
    }

    /// <summary>A closed part, by the planes of its faces, facing out.</summary>
    private sealed class Solid(int part, int bone, Vector4[] planes, Vector3 min, Vector3 max)
    {
        public int Part => part;
        public int Bone => bone;

        public static Solid? Of(int part, List<int> triangles, int[] corners, List<(Vector3 At, int Bone)> places)
        {
            var planes = new List<Vector4>(triangles.Count);
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            var volume = 0f;
            foreach (var first in triangles)
            {
                var (a, b, c) = (
                    places[corners[first]].At,
                    places[corners[first + 1]].At,
                    places[corners[first + 2]].At
                );
                (min, max) = (
                    Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))),
                    Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)))
                );
                volume += Vector3.Dot(a, Vector3.Cross(b, c));
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.LengthSquared() < 1e-12f)
                    continue;
                var normal = Vector3.Normalize(cross);
                planes.Add(new Vector4(normal, Vector3.Dot(normal, a)));
            }
            if (MathF.Abs(volume) < 1e-9f)
                return null;

            // Faces turned inwards, as a mirrored part may have them, bound the same room from the other side.
            if (volume < 0)
                for (var i = 0; i < planes.Count; i++)
                    planes[i] = -planes[i];
            return new Solid(part, places[corners[triangles[0]]].Bone, [.. planes], min, max);
        }

        /// <summary>
        /// Whether a point lies behind every face. For a solid that bulges nowhere inwards that is being inside it;
        /// for any other it is being in the part of it that sees all of its faces from within, which is inside too.
        /// </summary>
        public bool Holds(Vector3 point)
        {
            if (Vector3.Min(point - min, max - point) is var room && (room.X <= 0 || room.Y <= 0 || room.Z <= 0))
                return false;
            foreach (var plane in planes)
            {
                if (Vector3.Dot(plane.AsVector3(), point) - plane.W > -Inside)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Places joined into parts by the triangles between them.</summary>
    private sealed class Parts(int count)
    {
        private readonly int[] _parent = [.. Enumerable.Range(0, count)];

        public int Of(int place)
        {
            while (_parent[place] != place)
                place = _parent[place] = _parent[_parent[place]];
            return place;
        }

        public void Join(int a, int b) => _parent[Of(a)] = Of(b);
    }
}
