/*
 * Checks how a faceted mesh's vertices are shared between faces while each triangle still finds
 * its own normal and colour on its last corner. Corners turns a mesh into vertices,
 * FacetedCorners.Share gives a smaller set with new indices, and the test compares the two
 * triangle by triangle. A mesh that does not suit this gives null instead.
 */
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class FacetedCornersTests
{
    public static TheoryData<string, Mesh> Faceted =>
        new()
        {
            { "a recruit, a part on each bone", Cast.Recruit(Looks.Men[0]).Build().Renderer.Mesh! },
            { "a recruit's coarse cut", Cast.Recruit(Looks.Men[0]).Build().Renderer.Mesh!.Coarse! },
        };

    [Theory]
    [MemberData(nameof(Faceted))]
    public void Every_triangle_keeps_its_corners_in_turn_and_its_face_on_the_last_while_places_are_shared(
        string _,
        Mesh mesh
    )
    {
        var vertices = Corners(mesh);
        var (shared, indices) = FacetedCorners.Share(vertices, mesh.Indices)!.Value;

        Assert.Equal(mesh.Indices.Length, indices.Length);
        for (var i = 0; i < indices.Length; i += 3)
        {
            // For corners a, b, c before, the order b, c, a passes with a shift of 1, while a, c,
            // b matches no shift and fails, since the triangle would face the other way.
            var before = mesh.Indices.AsSpan(i, 3).ToArray().Select(k => vertices[k]).ToArray();
            var after = indices.AsSpan(i, 3).ToArray().Select(k => shared[k]).ToArray();
            // The same places in the same turn, started from another corner perhaps.
            Assert.Single(Enumerable.Range(0, 3), s =>
                Enumerable.Range(0, 3).All(k => Place(after[k]) == Place(before[(k + s) % 3]))
            );
            // The face's values are taken from its first corner before, and must stand on the last
            // one after, whichever corner the triangle now starts from.
            Assert.Equal((before[0].NormalAndGlow, before[0].Color), (after[2].NormalAndGlow, after[2].Color));
        }
        // Each place is held about once, not once for each face that meets there.
        var places = vertices.Select(Place).Distinct().Count();
        Assert.InRange(shared.Length, places, places * 1.25);
        Assert.True(shared.Length < vertices.Length / 2, $"{shared.Length} vertices for {vertices.Length} corners");
    }

    [Fact]
    public void A_block_shaded_darker_toward_its_foot_is_left_to_the_joined_corners()
    {
        var mesh = ModelKit.Block(4, 3, 2, Palette.Red).ToMesh("Block");

        Assert.Null(FacetedCorners.Share(Corners(mesh), mesh.Indices));
    }

    private static GpuVertex[] Corners(Mesh mesh) =>
        [
            .. Enumerable
                .Range(0, mesh.Positions.Length)
                .Select(i => GpuVertex.Of(mesh, i, mesh.Positions[i], mesh.Normals[i])),
        ];

    /// <summary>
    /// Normal and colour are left out, as these are what sharing lets differ.
    /// </summary>
    private static (Vector3, Vector2, float) Place(GpuVertex vertex) => (vertex.Position, vertex.Uv, vertex.Bone);
}
