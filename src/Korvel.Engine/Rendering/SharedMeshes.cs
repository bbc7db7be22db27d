using System.Runtime.InteropServices;
using Korvel.Engine.Frames;

namespace Korvel.Engine.Rendering;

/// <summary>
/// Hands out one mesh for every set of equal triangles, so that the same stool, footing or body built for many places
/// is held in memory, and sent to the graphics card, once. A mesh is known only while something still draws it.
/// </summary>
public static class SharedMeshes
{
    private static readonly Dictionary<int, List<WeakReference<Mesh>>> Known = [];
    private static int _entries;
    private const int FirstSweep = 256;
    private static int _sweepAt = FirstSweep;

    /// <summary>A mesh already handed out with the same triangles as this one, or this one, which later calls get.</summary>
    /// <remarks>The name of the first is kept. Neither mesh may change after this, as none may after its first drawing.</remarks>
    public static Mesh Share(Mesh mesh)
    {
        var hash = HashOf(mesh);
        lock (Known)
        {
            if (!Known.TryGetValue(hash, out var equals))
                Known[hash] = equals = [];
            foreach (var known in equals)
            {
                if (known.TryGetTarget(out var other) && (other == mesh || SameTriangles(other, mesh)))
                    return other;
            }
            equals.Add(new WeakReference<Mesh>(mesh));
            if (++_entries >= _sweepAt)
                Sweep();
            return mesh;
        }
    }

    /// <summary>A launch builds its content afresh, and shares only among what it builds.</summary>
    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        lock (Known)
        {
            Known.Clear();
            (_entries, _sweepAt) = (0, FirstSweep);
        }
    }

    /// <summary>Forgets the meshes that nothing holds any more, and waits for twice as many before it looks again.</summary>
    private static void Sweep()
    {
        _entries = 0;
        foreach (var (hash, equals) in Known)
        {
            equals.RemoveAll(known => !known.TryGetTarget(out _));
            if (equals.Count == 0)
                Known.Remove(hash);
            _entries += equals.Count;
        }
        _sweepAt = Math.Max(FirstSweep, 2 * _entries);
    }

    private static int HashOf(Mesh mesh)
    {
        var hash = new HashCode();
        Add(ref hash, mesh.Positions);
        Add(ref hash, mesh.Normals);
        Add(ref hash, mesh.Colors);
        Add(ref hash, mesh.Indices);
        Add(ref hash, mesh.Uvs);
        Add(ref hash, mesh.Glow);
        Add(ref hash, mesh.BoneIndices);
        return hash.ToHashCode();
    }

    private static void Add<T>(ref HashCode hash, T[]? values)
        where T : unmanaged
    {
        hash.Add(values?.Length ?? -1);
        if (values is not null)
            hash.AddBytes(MemoryMarshal.AsBytes(values.AsSpan()));
    }

    private static bool SameTriangles(Mesh a, Mesh b) =>
        Same(a.Positions, b.Positions)
        && Same(a.Normals, b.Normals)
        && Same(a.Colors, b.Colors)
        && Same(a.Indices, b.Indices)
        && Same(a.Uvs, b.Uvs)
        && Same(a.Glow, b.Glow)
        && Same(a.BoneIndices, b.BoneIndices);

    // Compared as bytes: the same bits are the same mesh, and a float that is not a number equals itself.
    private static bool Same<T>(T[]? a, T[]? b)
        where T : unmanaged =>
        a is null || b is null
            ? a is null && b is null
            : MemoryMarshal.AsBytes(a.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(b.AsSpan()));
}
