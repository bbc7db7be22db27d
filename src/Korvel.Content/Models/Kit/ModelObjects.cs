namespace Korvel.Content.Models;

/// <summary>Turns models into things that a scene can show.</summary>
public static class ModelObjects
{
    private const float ContactHeight = 1.6f;
    private const float ContactShade = .2f;

    /// <summary>Shared by all glass, water and ghosts; the opacity is in the vertex colours.</summary>
    public static Material ClearMaterial { get; } = new("Clear") { Blend = BlendMode.Translucent };

    /// <summary>A template that draws the model. Its see-through faces go on a child of their own.</summary>
    public static SceneObject ToObject(this Model model, string name)
    {
        var root = new SceneObject(name);
        var solid = new Model(model.Facets.Where(f => f.Surface != Surface.Clear));
        var clear = new Model(model.Facets.Where(f => f.Surface == Surface.Clear));
        if (solid.Facets.Count > 0)
            root.Add(new MeshRenderer { Mesh = solid.ToMesh(name) });
        if (clear.Facets.Count > 0)
            root.Child("Clear").Add(new MeshRenderer { Mesh = clear.ToMesh(name), Materials = [ClearMaterial] });
        return root;
    }

    /// <summary>Adds the model as a child, and returns the child: a part that moves, switches or is found by name.</summary>
    public static SceneObject Child(
        this SceneObject parent,
        string name,
        Model? model = null,
        Vector3 at = default,
        float yaw = 0
    )
    {
        var child = (model ?? Model.Empty).ToObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = at;
        child.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        return child;
    }

    /// <summary>Adds an object made apart, such as a model's made on another thread, as a child where it stands.</summary>
    public static SceneObject Adopt(this SceneObject parent, SceneObject child)
    {
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a pool of light that shows at night.</summary>
    public static SceneObject Light(this SceneObject parent, Vector3 at, float radius = 18)
    {
        var light = parent.Child("Light", at: at);
        light.Add(new Lamp { Radius = radius });
        return light;
    }

    /// <summary>The model's mesh, shared with every other model of the same triangles.</summary>
    public static Mesh ToMesh(this Model model, string name)
    {
        var builder = new MeshBuilder();
        // Each triangle takes three indices and at most three new corners.
        builder.Reserve(3 * model.Facets.Count, 3 * model.Facets.Count);
        builder.Add(model, shadeFoot: model.Min.Y > -.1f && model.Max.Y > ContactHeight);
        return SharedMeshes.Share(builder.Build(name));
    }

    /// <param name="shadeFoot">Darkens upright faces towards the ground, which seats a thing on what it stands on.</param>
    public static void Add(this MeshBuilder builder, Model model, bool shadeFoot = false)
    {
        // A face split into triangles hands the corners it shares to the triangle after it. Those corners become one
        // vertex, which keeps a third or more of a mesh's vertices out of memory and out of the drawing.
        var recent = new Corner[SharedCorners];
        var (known, next) = (0, 0);
        foreach (var facet in model.Facets.Where(f => f.HasArea))
        {
            var normal = facet.Normal;
            var shade = shadeFoot && facet.Surface == Surface.Matte && normal.Y < .5f ? ContactShade : 0;
            var glow = facet.Surface == Surface.Glowing ? 1 : 0;
            builder.Glow = glow;
            builder.AddTriangle(Vertex(facet.A), Vertex(facet.B), Vertex(facet.C));

            int Vertex(Vector3 at)
            {
                var color = facet.Color.Dark(shade * MathX.Clamp01(1 - at.Y / ContactHeight));
                for (var i = 0; i < known; i++)
                {
                    ref readonly var corner = ref recent[i];
                    // The two halves of a flat face work out its normal apart, so it may differ in its last digits.
                    if (
                        corner.At == at
                        && corner.Color == color
                        && corner.Glow == glow
                        && Vector3.Dot(corner.Normal, normal) > SameNormal
                    )
                        return corner.Index;
                }
                var index = builder.AddVertex(at, normal, color);
                recent[next] = new Corner(at, normal, color, glow, index);
                (next, known) = ((next + 1) % SharedCorners, Math.Min(known + 1, SharedCorners));
                return index;
            }
        }
    }

    /// <summary>The corners of the last two triangles, where the next one of the same face finds those it shares.</summary>
    private const int SharedCorners = 6;

    private const float SameNormal = 1 - 1e-6f;

    private readonly record struct Corner(Vector3 At, Vector3 Normal, Color Color, float Glow, int Index);
}
