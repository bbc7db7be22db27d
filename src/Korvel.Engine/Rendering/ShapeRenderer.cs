namespace Korvel.Engine.Rendering;

/// <summary>A renderer whose picture is one mesh, placed by one matrix or by one for each bone.</summary>
public abstract class ShapeRenderer : Renderer
{
    /// <summary>Multiplies the colours of this renderer alone. Its alpha needs a blended material.</summary>
    public Color Color = Color.White;

    /// <summary>Only opaque materials cast shadows.</summary>
    public bool CastsShadows = true;

    /// <summary>Every active and enabled one.</summary>
    public static LiveSet<ShapeRenderer> Live { get; } = new();

    /// <summary>The mesh to draw, or null when there is nothing to show.</summary>
    public abstract Mesh? Shape { get; }

    public virtual int PoseCount => 1;

    /// <summary>What the window's painter keeps about this renderer from frame to frame; nothing in the game reads it.</summary>
    public object? PainterState { get; set; }

    public override Bounds Bounds => (Shape?.Bounds ?? default).Transformed(Pose(0));

    /// <summary>The matrix that takes the vertices of one bone to world space.</summary>
    public virtual Matrix4x4 Pose(int bone) => Transform.LocalToWorld;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    [OnLaunch]
    private static void Reset() => Live.Clear();
}
