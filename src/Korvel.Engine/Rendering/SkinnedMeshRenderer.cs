namespace Korvel.Engine.Rendering;

/// <summary>
/// Draws a mesh of rigid parts that each follow one bone. All figures that share a mesh and a material are one draw.
/// </summary>
public sealed class SkinnedMeshRenderer : ShapeRenderer
{
    /// <summary>Each vertex is given in the space of the bone that <see cref="Mesh.BoneIndices"/> names.</summary>
    public Mesh? Mesh;
    public SceneTransform[] Bones = [];

    public override Mesh? Shape => Mesh;

    public override int PoseCount => Math.Max(1, Bones.Length);

    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            var parts = Mesh is null ? [] : Mesh.BoneBounds;
            for (var bone = 0; bone < parts.Length; bone++)
            {
                if (parts[bone] is not { } part)
                    continue;

                var posed = part.Transformed(Pose(bone));
                all = all is { } others ? others.Including(posed) : posed;
            }
            return all ?? new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    /// <summary>A part whose bone is missing, as after a retarget that failed, stays with the renderer.</summary>
    public override Matrix4x4 Pose(int bone) =>
        (bone < Bones.Length && Bones[bone] is { } posed ? posed : Transform).LocalToWorld;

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
