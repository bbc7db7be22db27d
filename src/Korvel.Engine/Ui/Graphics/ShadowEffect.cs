/*
 * Appends an untouched copy of each quad and turns the earlier ones into the shadow, so the
 * graphic comes later in the mesh and covers it.
 */
namespace Korvel.Engine.Ui;

/// <summary>Draws the graphic's silhouette once more, shifted, behind it.</summary>
public sealed class ShadowEffect : MeshEffect
{
    [field: Cloned]
    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = new(0, 0, 0, 0.5f);

    [field: Cloned]
    public Vector2 Offset
    {
        get;
        set => SetLook(ref field, value);
    } = new(0, -4);

    public override void ModifyMesh(UiMesh mesh)
    {
        var count = mesh.QuadCount;
        for (var quad = 0; quad < count; quad++)
        {
            var corners = mesh.Vertices[(quad * 4)..];
            var (a, b, c, d) = (corners[0], corners[1], corners[2], corners[3]);
            mesh.AddQuad(a, b, c, d, mesh.Paints[quad]);
            mesh.Paints[quad] = mesh.Paints[quad] with { Effect = ColorEffectMode.Silhouette };
        }

        foreach (ref var vertex in mesh.Vertices[..(count * 4)])
        {
            vertex.Position += Offset;
            // The graphic's own transparency carries over: a shadow alpha of 0.5 on a vertex of
            // alpha 0.5 gives 0.25, while the vertex's colour is dropped.
            vertex.Color = Color.WithAlpha(Color.A * vertex.Color.A);
        }
    }
}
