/*
 * Checks the colours that the gradient effects write into a mesh. Gradient spawns a sized graphic
 * with the effect on it, and Colors runs ModifyMesh on a small hand-made mesh and returns one
 * rounded colour per point. Points are local to the pivot, which is always the centre here, so a
 * 100 by 50 graphic reaches from -25 to 25 in height.
 */
using Korvel.Ui.Gradients;

namespace Korvel.Tests.Ui.Gradients;

public class UIGradientTests : ScreenTest
{
    private static readonly Color Top = new(1, 0, 0, 1);
    private static readonly Color Bottom = new(0, 0, 1, 1);

    [Fact]
    public void At_angle_0_the_second_colour_is_at_the_bottom_the_first_at_the_top_and_points_outside_take_the_ends()
    {
        var gradient = Gradient(
            new(100, 50),
            new(0.5f, 0.5f),
            new UIGradientSimple { m_color1 = Top, m_color2 = Bottom }
        );

        var colors = Colors(gradient, new Vector2(0, -25), new Vector2(0, 25), new Vector2(0, 0), new Vector2(0, 80));

        // The centre is an even mix of red and blue. The point at y = 80 lies above the top edge
        // at 25 and is held at the top colour instead of being carried on beyond it.
        Assert.Equal([Bottom, Top, new(0.5f, 0, 0.5f, 1), Top], colors);
    }

    [Fact]
    public void At_45_degrees_the_equal_colour_runs_corner_to_corner_unless_the_ratio_is_kept()
    {
        var stretched = Gradient(
            new(200, 100),
            new(0.5f, 0.5f),
            new UIGradientSimple
            {
                m_color1 = Top,
                m_color2 = Bottom,
                m_angle = 45,
            }
        );
        var even = Gradient(
            new(200, 100),
            new(0.5f, 0.5f),
            new UIGradientSimple
            {
                m_color1 = Top,
                m_color2 = Bottom,
                m_angle = 45,
                m_ignoreRatio = false,
            }
        );
        var middle = new Color(0.5f, 0, 0.5f, 1);

        // With m_ignoreRatio left alone, the 45 degrees are stretched with the 200 by 100
        // rectangle, so the even mix runs between the corners (-100, 50) and (100, -50). When it
        // is false, the line keeps a true 45 degrees, through (-50, 50) and (50, -50).
        Assert.Equal([middle, middle], Colors(stretched, new Vector2(-100, 50), new Vector2(100, -50)));
        Assert.Equal([middle, middle], Colors(even, new Vector2(50, -50), new Vector2(-50, 50)));
    }

    [Fact]
    public void White_or_a_disabled_effect_leaves_the_graphic_as_it_was()
    {
        // The complex gradient gets an angle but no colours, and must then leave white vertices
        // white.
        var white = Gradient(new(100, 100), new(0.5f, 0.5f), new UIGradientComplex { m_angle = 30 });
        var off = Gradient(new(100, 100), new(0.5f, 0.5f), new UIGradientSimple { m_color1 = Top, Enabled = false });
        Assert.Equal([Color.White, Color.White], Colors(white, new Vector2(-50, -50), new Vector2(50, 50)));
        Assert.Equal([Color.White], Colors(off, new Vector2(0, 50)));
    }

    private MeshEffect Gradient(Vector2 size, Vector2 pivot, MeshEffect effect)
    {
        var graphic = RectTransform.NewObject("Graphic").Spawn(Root);
        graphic.RectTransform.Pin(Alignment.Center, default, size);
        graphic.RectTransform.Pivot = pivot;
        graphic.Add(new Image());
        return graphic.Add(effect);
    }

    private static Color[] Colors(MeshEffect effect, params Vector2[] points)
    {
        var mesh = new UiMesh();
        mesh.Clear(1);
        // Each point becomes a quad whose four corners coincide, so vertex i * 4 holds the colour
        // of point i.
        foreach (var point in points)
            mesh.AddQuad(
                new(point, default, Color.White),
                new(point, default, Color.White),
                new(point, default, Color.White),
                new(point, default, Color.White),
                QuadPaint.Solid
            );
        effect.ModifyMesh(mesh);
        var colors = new Color[points.Length];
        for (var i = 0; i < points.Length; i++)
            colors[i] = Round(mesh.Vertices[i * 4].Color);
        return colors;
    }

    /// <summary>
    /// Three decimals hide the float error of the angle arithmetic, so that colours can be compared
    /// for equality.
    /// </summary>
    private static Color Round(Color c) =>
        new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
}
