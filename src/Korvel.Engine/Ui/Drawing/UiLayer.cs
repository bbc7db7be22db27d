using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>
/// The graphics of one separately sorted canvas, back to front. Their canvas space is the screen, or the local space
/// of their root canvas when that stands in the world.
/// </summary>
internal sealed class UiLayer
{
    private readonly List<PlacedGraphic> _graphics = [];

    /// <summary>Null on the screen.</summary>
    public Canvas? WorldRoot { get; private set; }

    public int Order { get; private set; }

    /// <summary>Distance along the camera's view; farther world canvases are drawn first.</summary>
    public float Depth { get; private set; }

    public ReadOnlySpan<PlacedGraphic> Graphics => CollectionsMarshal.AsSpan(_graphics);

    public void Begin(Canvas? worldRoot, int order)
    {
        _graphics.Clear();
        WorldRoot = worldRoot;
        Order = order;
        Depth =
            worldRoot is not null && Camera.Current is { } camera
                ? Vector3.Dot(worldRoot.Transform.Position, camera.Transform.Forward)
                : 0;
    }

    public void Add(in PlacedGraphic graphic) => _graphics.Add(graphic);

    public bool IsBehind(UiLayer other)
    {
        if (WorldRoot is null != other.WorldRoot is null)
            return WorldRoot is not null;
        return Order != other.Order ? Order < other.Order : Depth > other.Depth;
    }

    /// <summary>From canvas space to logical pixels.</summary>
    public Matrix3x2 ToScreen() => WorldRoot?.Project(WorldRoot.Transform.LocalToWorld) ?? Matrix3x2.Identity;

    public bool TryToCanvas(Vector2 screenPoint, out Vector2 canvasPoint)
    {
        var isSeen = Matrix3x2.Invert(ToScreen(), out var toCanvas);
        canvasPoint = Vector2.Transform(screenPoint, toCanvas);
        return isSeen;
    }
}
