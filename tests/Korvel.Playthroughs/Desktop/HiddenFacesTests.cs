/*
 * Checks which triangles HiddenFaces.Sort counts as seen and where it puts the rest. Build joins
 * parts into one mesh and tells how many triangles each took, from which the tests work out the
 * expected count. Sort returns the reordered indices and the number of leading ones that are seen,
 * so three of them make a triangle.
 */
using Korvel.Content.Models;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class HiddenFacesTests
{
    private static readonly Model Big = ModelKit.Box(4, 4, 4, Palette.Red, .5);

    /// <summary>The parts, each on its bone, as one mesh; and the triangles that each part took in it.</summary>
    private static (Mesh Mesh, int[] Triangles) Build(params (Model Part, int Bone)[] parts)
    {
        var builder = new MeshBuilder();
        var triangles = new int[parts.Length];
        var before = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            builder.Bone = parts[i].Bone;
            builder.Add(parts[i].Part);
            // The mesh is built after each part to read the running total; the right side is
            // worked out first, so the subtraction still uses the total before this part.
            var mesh = builder.Build("Probe");
            (triangles[i], before) = (mesh.TriangleCount - before, mesh.TriangleCount);
        }
        return (builder.Build("Probe"), triangles);
    }

    /// <summary>
    /// Stands for every triangle of the inner part, and cannot be mistaken for a real count.
    /// </summary>
    private const int All = -1;

    /// <summary>A part put with the big box, the bone that it hangs on, and how many of its triangles are hidden.</summary>
    public static TheoryData<string, Model, int, int> Inner =>
        new()
        {
            { "a block within, on the same bone", Cube.Up(1), 0, All },
            { "a flat patch within", ModelKit.Patch(1, 1, Palette.Blue).Up(2), 0, All },
            { "a block within that another bone moves", Cube.Up(1), 1, 0 },
            { "a block that pokes out of the top: its bottom face", Cube.Up(3.5), 0, 2 },
            { "a block that sits on the top face", Cube.Up(4), 0, 0 },
            { "a block within that touches a side: its inner face", Cube.At(1.5, 1, 0), 0, 2 },
        };

    /// <summary>
    /// The block stands on its origin: Up(3.5) spans heights 3.5 to 4.5 and crosses the big box's
    /// top at 4, while At(1.5, 1, 0) spans 1 to 2 across and reaches the side at 2.
    /// </summary>
    private static Model Cube => ModelKit.Block(1, 1, 1, Palette.Blue);

    [Theory]
    [MemberData(nameof(Inner))]
    public void Only_what_lies_wholly_within_a_closed_part_on_its_own_bone_is_hidden(
        string what,
        Model inner,
        int bone,
        int hidden
    )
    {
        var (mesh, triangles) = Build((Big, 0), (inner, bone));

        var (indices, seen) = HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices);

        var expected = triangles[0] + triangles[1] - (hidden == All ? triangles[1] : hidden);
        Assert.True(expected * 3 == seen, $"{what}: {seen / 3} of {triangles[0]} + {triangles[1]} triangles seen");
        // Sorted, both lists must be equal: hidden triangles are moved, not dropped.
        Assert.Equal(mesh.Indices.Order(), indices.Order());
    }

    [Fact]
    public void The_seen_triangles_keep_their_order_and_turn_and_the_hidden_follow()
    {
        // The inner block is added first, so its hidden triangles must move from the front of the
        // indices to behind the big box's.
        var inner = ModelKit.Block(1, 1, 1, Palette.Blue).Up(1);
        var (mesh, triangles) = Build((inner, 0), (Big, 0));

        var (indices, seen) = HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices);

        var innerIndices = triangles[0] * 3;
        Assert.Equal(mesh.Indices[innerIndices..], indices[..seen]);
        Assert.Equal(mesh.Indices[..innerIndices], indices[seen..]);
    }

    [Fact]
    public void An_open_surface_hides_nothing_within_it()
    {
        // A box without its lid.
        var open = new Model(Big.Facets.Where(facet => facet.Normal.Y < .5f));
        var (mesh, _) = Build((open, 0), (ModelKit.Block(1, 1, 1, Palette.Blue).Up(1), 0));

        var (_, seen) = HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices);

        Assert.Equal(mesh.Indices.Length, seen);
    }
}
