/*
 * Builds a small camp out of plain coloured boxes, with a camera aimed at its centre. Build sends
 * each shape through Place, which makes the mesh, hangs it under the shared root and returns the
 * renderer, so that Build can then change its material or shadows or add a lamp. Soldier makes a
 * skinned figure apart from the root, and Build adds it.
 */
namespace Korvel.Content.Diorama;

/// <summary>A small camp that shows everything the renderer does: sun, shadows, glass, lamps and a figure on bones.</summary>
public sealed class DioramaScene
{
    private static readonly Color Grass = Color.Hex("#8FB35A");
    private static readonly Color Sand = Color.Hex("#D9C08A");
    private static readonly Color Concrete = Color.Hex("#B8B5AC");
    private static readonly Color Olive = Color.Hex("#5F7340");
    private static readonly Color Wood = Color.Hex("#A9794B");

    /// <summary>
    /// Build adds to this root and doesn't empty it first, so each scene needs a new DioramaScene;
    /// a second Build would place everything twice.
    /// </summary>
    private readonly SceneObject _root = new("Diorama");

    /// <summary>
    /// Shared by the props and the soldier, so a change to it shows on all of them except the hut
    /// that is given the "Ghost" material.
    /// </summary>
    public Material Outdoors { get; } = new("Outdoors");

    public SceneObject[] Build()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 34 });
        camera.Aim(Vector3.Zero);

        Place(Ground(), 0, 0).CastsShadows = false;
        Place(Hut(Color.Hex("#E5533D")), 16, 14);
        Place(Hut(Color.Hex("#4AA8E8")), -14, 14);
        Place(Hut(Sand), 16, -14).Material = new Material("Ghost")
        {
            Blend = BlendMode.Translucent,
            Overlay = Color.White.WithAlpha(0.7f),
            Color = Color.White.WithAlpha(0.55f),
        };
        Place(LampPost(), -3, -3).SceneObject.Add(new Lamp());
        Place(LampPost(), -26, 0).SceneObject.Add(new Lamp());
        PlantTrees();
        // The height of 0.2 is the top of the sand slab, which is 0.4 thick around zero, so the
        // feet stand on it.
        _root.AddChild(Soldier()).Transform.LocalPosition = new Vector3(-14, 0.2f, -12);
        return [camera.SceneObject, _root];
    }

    /// <summary>A figure of rigid parts on the bones "Body", "Head", "Left" and "Right".</summary>
    public SceneObject Soldier()
    {
        var soldier = new SceneObject("Soldier");
        var leg = new MeshBuilder().AddBox(new(0, -1.1f, 0), new(1, 2.2f, 1.1f), Olive.Darker(0.25f)).Build("Leg");
        var head = new MeshBuilder()
            .AddBox(new(0, 1, 0), new(2.1f, 2, 2), Color.Hex("#EDB98A"))
            .AddBox(new(0, 2, 0), new(2.5f, 1, 2.4f), Olive);
        // Each part is modelled around its own bone. The leg hangs 2.2 down from a bone at 2.2 and
        // so reaches the ground; the body rises 2.4 from there to 4.6, where the head's bone sits.
        // Both legs share one mesh.
        var skin = SkinnedMeshRenderer.FromParts(
            "Soldier",
            [
                (
                    Bone("Body", 0, 2.2f),
                    new MeshBuilder().AddBox(new(0, 1.2f, 0), new(2.8f, 2.4f, 1.6f), Olive).Build("Body")
                ),
                (Bone("Head", 0, 4.6f), head.Build("Head")),
                (Bone("Left", -0.6f, 2.2f), leg),
                (Bone("Right", 0.6f, 2.2f), leg),
            ]
        );
        soldier.Add(skin).Material = Outdoors;
        soldier.Transform.LocalEulerAngles = new Vector3(0, 200, 0);
        return soldier;

        // Adds the bone to the soldier as well as returning it, so the skeleton is made while the
        // list of parts is being filled.
        SceneTransform Bone(string name, float x, float y)
        {
            var bone = soldier.AddChild(new SceneObject(name)).Transform;
            bone.LocalPosition = new Vector3(x, y, 0);
            return bone;
        }
    }

    private static MeshBuilder Ground() =>
        new MeshBuilder().AddBox(new(0, 0, 0), new(64, 0.4f, 60), Sand).AddBox(new(0, -1, 0), new(600, 2, 600), Grass);

    /// <summary>
    /// The back and right walls are 8 high, the left and front ones only 2.4, so the view reaches
    /// inside. The front wall runs from x = -3.5 to 9.5 and leaves a doorway 6 wide beside the left
    /// wall.
    /// </summary>
    private static MeshBuilder Hut(Color floor) =>
        new MeshBuilder()
            .AddBox(new(0, 0.3f, 0), new(20, 0.6f, 18), floor.Lighter(0.4f))
            .AddBox(new(0, 4, 9), new(21, 8, 1), Concrete)
            .AddBox(new(10, 4, -0.5f), new(1, 8, 18), Concrete)
            .AddBox(new(-10, 1.2f, -0.5f), new(1, 2.4f, 18), Concrete)
            .AddBox(new(3, 1.2f, -9), new(13, 2.4f, 1), Concrete)
            .AddBox(new(5, 2.1f, 4), new(6, 3, 4), Wood);

    private static MeshBuilder LampPost()
    {
        var post = new MeshBuilder().AddBox(new(0, 5, 0), new(0.5f, 10, 0.5f), Color.Hex("#323D4F"));
        // Set after the post's box and before the lamp's, so that only the lamp on top glows.
        post.Glow = 1;
        return post.AddBox(new(0, 10.5f, 0), new(1.4f), Color.Hex("#FFE9A8"));
    }

    private void PlantTrees()
    {
        const int Count = 60;
        var tree = new MeshBuilder()
            .AddBox(new(0, 2, 0), new(1.2f, 4, 1.2f), Wood.Darker(0.3f))
            .AddBox(new(0, 6, 0), new(6, 4, 6), Grass.Darker(0.3f))
            .AddBox(new(0, 9, 0), new(4, 3, 4), Grass.Darker(0.18f));
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Count);
            // Evaluated from left to right, this gives distances of 50, 66, 82, 58 and 74 in turn,
            // which breaks up the ring. The nearest, 50, is still beyond the corners of the sand,
            // about 44 from the centre.
            var distance = 50 + i * 7 % 5 * 8;
            Place(tree, sin * distance, cos * distance).Transform.LocalEulerAngles = new Vector3(0, i * 37, 0);
        }
    }

    private MeshRenderer Place(MeshBuilder shape, float x, float z)
    {
        var prop = _root.AddChild(new SceneObject("Prop"));
        prop.Transform.LocalPosition = new Vector3(x, 0, z);
        return prop.Add(new MeshRenderer { Mesh = shape.Build("Prop"), Material = Outdoors });
    }
}
