using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;

namespace Korvel.Content.People;

/// <summary>A dressed body: one rigid model for each bone, all modelled in place on a standing person.</summary>
public sealed record Costume(string Name)
{
    /// <summary>1 is a person 7 units tall.</summary>
    public float Size { get; init; } = 1;
    public bool IsZombie { get; init; }

    private Dictionary<Bone, Model> Parts { get; init; } = PersonRig.Bones.ToDictionary(bone => bone, _ => Model.Empty);

    public int Triangles => Parts.Values.Sum(part => part.Facets.Count);

    public Costume With(Bone bone, Model part) => this with { Parts = new(Parts) { [bone] = Parts[bone] + part } };

    public Costume OnHead(Model part) => With(PersonRig.Head, part);

    public Costume OnChest(Model part) => With(PersonRig.Chest, part);

    public Costume OnHips(Model part) => With(PersonRig.Hips, part);

    /// <summary>Adds a part, modelled about x = 0, to the same bone of both arms; its +X side is the outer one.</summary>
    public Costume OnArms(Func<Limb, Bone> bone, Model part) =>
        OnBoth(bone(PersonRig.RightArm), bone(PersonRig.LeftArm), part);

    public Costume OnLegs(Func<Limb, Bone> bone, Model part) =>
        OnBoth(bone(PersonRig.RightLeg), bone(PersonRig.LeftLeg), part);

    public Costume Recolour(Func<Color, Color> change) =>
        this with
        {
            Parts = Parts.ToDictionary(part => part.Key, part => part.Value.Recolour(change)),
        };

    public Figure Build() => new(this);

    /// <summary>A mesh for a renderer whose bones are <see cref="PersonRig.Bones"/>, shared by the costumes that look alike.</summary>
    /// <remarks>Its <see cref="Mesh.Coarse"/> form is cut from the coarse forms of the parts.</remarks>
    public Mesh ToMesh()
    {
        var mesh = SharedMeshes.Share(Cut(coarse: false));
        if (mesh.Coarse is null && Parts.Values.Any(part => part.HasCoarse))
            mesh.Coarse = SharedMeshes.Share(Cut(coarse: true));
        return mesh;
    }

    /// <summary>A statue of one moment of a state, for pictures, dummies and monuments.</summary>
    public Model Posed(PersonState state, double at = 0, Model? item = null)
    {
        var rig = new PosedRig(state.PoseAt(at));
        var body = Merge(PersonRig.Bones.Select(bone => Parts[bone].At(-bone.Rest).Transformed(rig.Matrix(bone))));
        return (body + (item ?? Model.Empty).Transformed(rig.Matrix(PersonRig.RightArm.End))).Scale(Size);
    }

    private Mesh Cut(bool coarse)
    {
        var parts = PersonRig.Bones.Select(bone => coarse ? Parts[bone].Coarse : Parts[bone]).ToArray();
        var builder = new MeshBuilder();
        // Each triangle takes three indices and at most three new corners.
        var facets = parts.Sum(part => part.Facets.Count);
        builder.Reserve(3 * facets, 3 * facets);
        foreach (var (index, bone) in PersonRig.Bones.Index())
        {
            builder.Bone = index;
            builder.Add(parts[index].At(-bone.Rest));
        }
        return builder.Build(coarse ? $"{Name} (coarse)" : Name);
    }

    private Costume OnBoth(Bone right, Bone left, Model part) =>
        With(right, part.At(right.Rest.X, 0)).With(left, part.Scale(-1, 1, 1).At(left.Rest.X, 0));
}
