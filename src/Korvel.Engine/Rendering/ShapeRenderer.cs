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
    public virtual Matrix4x4 Pose(int bone) => WorldPose(Transform);

    /// <summary>How many plain objects a held thing may hang below its bone and still be placed from the bone's poser.</summary>
    private const int MostBelowBone = 4;

    /// <summary>
    /// The world pose of an object, the same bit for bit as its own: an object that hangs a few plain objects below a
    /// body's bone, as a held weapon does, is placed from the world pose that the bone's poser keeps, so that reading it
    /// leaves the bones stale. Read as the object's own, it would make every bone up to the body's root fresh, and the
    /// body's next move would then visit each of them again: a crowd's held things are read by every drawing.
    /// </summary>
    internal static Matrix4x4 WorldPose(SceneTransform transform)
    {
        if (transform.IsFresh)
            return transform.LocalToWorld;
        var below = transform;
        for (var depth = 0; depth < MostBelowBone; depth++)
        {
            if (below.GetType() != typeof(SceneTransform) || below.Poser is not null || below.Parent is not { } above)
                break;
            if (above.IsFresh)
                break;
            if (above.Poser is { } poser)
                return poser.SharesBones
                    ? transform.LocalToWorld
                    : Below(transform, above, poser.WorldOf(above.PoseSlot));
            below = above;
        }
        return transform.LocalToWorld;
    }

    /// <summary>Multiplies the local poses from the bone down, in the order in which each object works out its own.</summary>
    private static Matrix4x4 Below(SceneTransform transform, SceneTransform bone, in Matrix4x4 boneWorld) =>
        transform.LocalMatrix() * (transform.Parent == bone ? boneWorld : Below(transform.Parent!, bone, boneWorld));

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    [OnLaunch]
    private static void Reset() => Live.Clear();
}
