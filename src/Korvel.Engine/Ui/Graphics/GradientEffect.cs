namespace Korvel.Engine.Ui;

public enum GradientShape
{
    Linear,

    /// <summary>From the centre outwards, in ellipses of the rectangle's proportions.</summary>
    Radial,
}

/// <summary>Multiplies the graphic by a gradient with any number of stops.</summary>
public sealed class GradientEffect : MeshEffect
{
    /// <summary>Colours blend linearly between vertices, so the quads are cut into this many cells across the graphic.</summary>
    private const int Cells = 16;

    [field: Cloned]
    public Gradient? Gradient
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    }

    [field: Cloned]
    public GradientShape Shape
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The direction of a linear gradient in degrees: 0 runs left to right, 90 upwards.</summary>
    [field: Cloned]
    public float Angle
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The middle of the gradient, as a share of the rectangle.</summary>
    [field: Cloned]
    public Vector2 Center
    {
        get;
        set => SetLook(ref field, value);
    } = new(0.5f);

    /// <summary>Where a radial gradient ends, as a share of the rectangle.</summary>
    [field: Cloned]
    public float Radius
    {
        get;
        set => SetLook(ref field, value);
    } = 0.5f;

    public override void ModifyMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        if (Gradient is null || rect.Width <= 0 || rect.Height <= 0)
            return;

        var count = mesh.QuadCount;
        for (var quad = 0; quad < count; quad++)
            Subdivide(mesh, quad, rect.Size / Cells);
        mesh.RemoveFirst(count);

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle));
        foreach (ref var vertex in mesh.Vertices)
        {
            var offset = (vertex.Position - rect.Min) / rect.Size - Center;
            var t = Shape == GradientShape.Radial ? offset.Length() / Radius : offset.X * cos + offset.Y * sin + 0.5f;
            vertex.Color *= Gradient.Evaluate(t);
        }
    }

    private static void Subdivide(UiMesh mesh, int quad, Vector2 cell)
    {
        var corners = mesh.Vertices[(quad * 4)..];
        var (a, b, c, d) = (corners[0], corners[1], corners[2], corners[3]);
        var columns = CellsAlong(d.Position - a.Position);
        var rows = CellsAlong(b.Position - a.Position);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                mesh.AddQuad(
                    At(column, row),
                    At(column, row + 1),
                    At(column + 1, row + 1),
                    At(column + 1, row),
                    mesh.Paints[quad]
                );
        }

        int CellsAlong(Vector2 edge) => Math.Clamp((int)MathF.Round((edge / cell).Length()), 1, Cells);

        UiVertex At(float column, float row) =>
            UiVertex.Lerp(UiVertex.Lerp(a, d, column / columns), UiVertex.Lerp(b, c, column / columns), row / rows);
    }
}
