/*
 * Tints a graphic's mesh: each vertex is placed along the gradient's direction, and the colour
 * found there is multiplied into the one it already has.
 */
namespace Korvel.Ui.Gradients;

/// <summary>Colours its graphic along an authored gradient of many stops, at any angle.</summary>
public sealed class UIGradientComplex : MeshEffect
{
    public Gradient gradient = Gradient.Between(Color.White, Color.White);
    public float m_angle;
    public bool m_ignoreRatio = true;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!Enabled)
            return;

        var rect = RectTransform.Rect;
        // An empty rectangle gives no extent to place vertices along, so their colours stay
        // unchanged.
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var dir = UIGradientUtils.Direction(rect, m_angle, m_ignoreRatio);
        foreach (ref var vertex in mesh.Vertices)
        {
            // Positions beyond the ends take the end colour: 1.2 counts as 1.
            var t = Math.Clamp(UIGradientUtils.Position(rect, dir, vertex.Position), 0, 1);
            vertex.Color = UIGradientUtils.Multiply(vertex.Color, gradient.Evaluate(t));
        }
    }
}
