/*
 * Checks that SharedMeshes.Share hands back the mesh it was given first when a later one has equal
 * triangles, and keeps a mesh apart when one of its arrays differs. Crate builds the same box on
 * each call and applies the change it is given, so a test varies one thing at a time.
 */
namespace Korvel.Engine.Tests.Rendering;

public class SharedMeshesTests
{
    private static Mesh Crate(string name, Action<Mesh>? change = null)
    {
        // A size of its own, so that no other test's mesh is the one handed back.
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(3.25f, 1.5f, 2.75f), Color.Green).Build(name);
        change?.Invoke(mesh);
        return mesh;
    }

    [Fact]
    public void Equal_triangles_come_back_as_the_first_mesh_and_any_difference_keeps_a_mesh_apart()
    {
        var first = SharedMeshes.Share(Crate("Crate 1"));

        var again = SharedMeshes.Share(Crate("Crate 2"));

        Assert.Same(first, again);
        Assert.Equal("Crate 1", again.Name);
        Action<Mesh>[] differences =
        [
            mesh => mesh.Positions[5] += new Vector3(0, 0.01f, 0),
            mesh => mesh.Normals[0] = -mesh.Normals[0],
            mesh => mesh.Colors[7] = Color.Red,
            mesh => (mesh.Indices[1], mesh.Indices[2]) = (mesh.Indices[2], mesh.Indices[1]),
            mesh => mesh.Glow = new float[mesh.Positions.Length],
            mesh => mesh.BoneIndices = new byte[mesh.Positions.Length],
            mesh => mesh.Uvs = new Vector2[mesh.Positions.Length],
        ];
        var others = differences.Select(change => SharedMeshes.Share(Crate("Other", change))).ToList();
        Assert.All(others, other => Assert.NotSame(first, other));
        // The seven changed crates must also differ from one another: seven shared meshes give
        // seven distinct references.
        Assert.Equal(differences.Length, others.Distinct().Count());
    }
}
