namespace Korvel.Ui.Gradients;

/// <summary>Colours its graphic with a straight blend between two colours, at any angle.</summary>
public sealed class UIGradientSimple : MeshEffect
{
    /// <summary>The colour at the far end: the top at angle 0.</summary>
    public Color m_color1 = Color.White;

    /// <summary>The colour at the start: the bottom at angle 0.</summary>
    public Color m_color2 = Color.White;

    public float m_angle;

    /// <summary>When false, the angle is as seen on screen rather than stretched with the rectangle.</summary>
    public bool m_ignoreRatio = true;

    /// <summary>Redraws the graphic after its colours were changed.</summary>
    public void Rebuild() => InvalidateMesh();

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!Enabled || mesh.Vertices.Length == 0)
            return;

        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var dir = UIGradientUtils.Direction(rect, m_angle, m_ignoreRatio);
        foreach (ref var vertex in mesh.Vertices)
        {
            var t = Math.Clamp(UIGradientUtils.Position(rect, dir, vertex.Position), 0, 1);
            vertex.Color = UIGradientUtils.Multiply(vertex.Color, Color.LerpUnclamped(m_color2, m_color1, t));
        }
    }
}
