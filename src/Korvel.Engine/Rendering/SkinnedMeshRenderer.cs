namespace Korvel.Engine.Rendering;

/// <summary>
/// Draws a mesh of rigid parts that each follow one bone. All figures that share a mesh and a material are one draw.
/// </summary>
public sealed class SkinnedMeshRenderer : ShapeRenderer
{
    /// <summary>Each vertex is given in the space of the bone that <see cref="Mesh.BoneIndices"/> names.</summary>
    public Mesh? Mesh;
    public SceneTransform[] Bones = [];

    /// <summary>What <see cref="Posers"/> were listed for: the bones, the mesh and the bones' posers as they were then.</summary>
    private (SceneTransform[]? Bones, Mesh? Mesh, int Bound) _listed = (null, null, -1);

    private BonePoser[] _posers = [];
    private int _poserCount;

    /// <summary>For each bone, the poser that works out its world pose and its slot there, or null for the bone's own.</summary>
    private (BonePoser? Poser, int Slot)[] _worlds = [];

    public override Mesh? Shape => Mesh;

    public override int PoseCount => Math.Max(1, Bones.Length);

    public override Bounds Bounds
    {
        get
        {
            var parts = Mesh is null ? [] : Mesh.BoneBounds;
            if (parts.Length > 0 && _listed != (Bones, Mesh, BonePoser.Bound))
                ListPosers();
            var (all, any) = (default(Bounds), false);
            // A body's parts follow the bones of one poser, whose matrices are checked once for all of them.
            BonePoser? read = null;
            var worlds = ReadOnlySpan<Matrix4x4>.Empty;
            for (var bone = 0; bone < parts.Length; bone++)
            {
                if (parts[bone] is not { } part)
                    continue;

                Bounds posed;
                if (bone < _worlds.Length && _worlds[bone] is ({ } poser, var slot))
                {
                    if (poser != read)
                    {
                        read = poser;
                        worlds = poser.ReadyWorlds();
                    }
                    posed = part.Transformed(worlds[slot]);
                }
                else
                    posed = part.Transformed(Pose(bone));
                (all, any) = (any ? all.Including(posed) : posed, true);
            }
            return any ? all : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    /// <summary>A part whose bone is missing, as after a retarget that failed, stays with the renderer.</summary>
    public override Matrix4x4 Pose(int bone)
    {
        if (bone >= Bones.Length || Bones[bone] is not { } posed)
            return Transform.LocalToWorld;
        if (_listed != (Bones, Mesh, BonePoser.Bound))
            ListPosers();
        // A body's bones are read from its poser, whose matrices are worked out as the bones' own would be.
        return _worlds[bone] is ({ } poser, var slot) ? poser.WorldOf(slot) : posed.LocalToWorld;
    }

    /// <summary>
    /// Each once, what poses the bones whose parts <see cref="Bounds"/> reads, which every drawing of the renderer reads:
    /// the bodies whose poses are worked out when it is drawn.
    /// </summary>
    internal ReadOnlySpan<BonePoser> Posers
    {
        get
        {
            if (_listed != (Bones, Mesh, BonePoser.Bound))
                ListPosers();
            return _posers.AsSpan(0, _poserCount);
        }
    }

    private void ListPosers()
    {
        _listed = (Bones, Mesh, BonePoser.Bound);
        _poserCount = 0;
        if (_worlds.Length != Bones.Length)
            _worlds = new (BonePoser?, int)[Bones.Length];
        for (var bone = 0; bone < Bones.Length; bone++)
        {
            _worlds[bone] = Bones[bone] is { Poser: { SharesBones: false } poser } posed
                ? (poser, posed.PoseSlot)
                : (null, 0);
        }
        var parts = Mesh is null ? [] : Mesh.BoneBounds;
        for (var bone = 0; bone < parts.Length; bone++)
        {
            if (parts[bone] is null || bone >= Bones.Length || Bones[bone]?.Poser is not { } poser)
                continue;
            if (Array.IndexOf(_posers, poser, 0, _poserCount) >= 0)
                continue;
            if (_poserCount == _posers.Length)
                Array.Resize(ref _posers, Math.Max(1, 2 * _posers.Length));
            _posers[_poserCount++] = poser;
        }
    }

    /// <summary>Joins parts, each modelled around its own bone's origin, into one renderer.</summary>
    public static SkinnedMeshRenderer FromParts(string name, IEnumerable<(SceneTransform Bone, Mesh Part)> parts)
    {
        var bones = new List<SceneTransform>();
        var builder = new MeshBuilder();
        foreach (var (bone, part) in parts)
        {
            if (!bones.Contains(bone))
                bones.Add(bone);
            builder.Bone = bones.IndexOf(bone);
            builder.Add(part, Matrix4x4.Identity);
        }
        return new SkinnedMeshRenderer { Mesh = builder.Build(name), Bones = [.. bones] };
    }
}
