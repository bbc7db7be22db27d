namespace Korvel.Engine.Ui;

public enum CanvasSpace
{
    /// <summary>Covers the screen; its world units are logical pixels.</summary>
    Screen,

    /// <summary>Stands in the 3D world with its own size and pose, and is drawn over the world, under the screen UI.</summary>
    World,
}

/// <summary>
/// The root of drawn UI. A disabled canvas hides its subtree, whose objects keep running. Nested in another canvas it
/// takes over that one's space and, with <see cref="OverrideSorting"/>, is drawn and hit in a place of its own.
/// </summary>
public sealed class Canvas : UiComponent
{
    private static readonly List<Canvas> Live = [];

    /// <summary>The rectangle as it was before this canvas, being a root, took the screen's.</summary>
    private (Vector2 SizeDelta, Vector2 Position)? _authoredRect;

    [field: Cloned]
    public CanvasSpace Space { get; set; }

    /// <summary>A higher order is drawn later and hit first.</summary>
    [field: Cloned]
    public int SortingOrder { get; set; }

    /// <summary>Lifts a nested canvas out of its parent's order and out of the masks above it.</summary>
    [field: Cloned]
    public bool OverrideSorting { get; set; }

    /// <summary>Turns a world canvas to the camera every frame.</summary>
    [field: Cloned]
    public bool FacesCamera { get; set; }

    public bool IsRoot => Above(Transform.Parent) is null;

    internal static List<Canvas> All => Live;

    /// <summary>The outermost canvas at or above a transform.</summary>
    public static Canvas? RootOf(SceneTransform transform)
    {
        var root = Above(transform);
        while (root is not null && Above(root.Transform.Parent) is { } outer)
            root = outer;
        return root;
    }

    /// <summary>Where a world point of this root canvas appears on the screen.</summary>
    public Vector2 ToScreen(Vector3 worldPoint)
    {
        var point =
            Space == CanvasSpace.World && Camera.Main is { } camera
                ? camera.WorldToScreenPoint(worldPoint)
                : worldPoint;
        return new(point.X, point.Y);
    }

    /// <summary>From a plane of this canvas to logical pixels. The camera is orthographic, so that is affine.</summary>
    internal Matrix3x2 Project(in Matrix4x4 planeToWorld)
    {
        if (Space != CanvasSpace.World || Camera.Main is not { } camera)
            return new(
                planeToWorld.M11,
                planeToWorld.M12,
                planeToWorld.M21,
                planeToWorld.M22,
                planeToWorld.M41,
                planeToWorld.M42
            );
        ref readonly var toScreen = ref camera.WorldToScreen;
        var origin = Vector3.Transform(planeToWorld.Translation, toScreen);
        var right = Vector3.TransformNormal(new(planeToWorld.M11, planeToWorld.M12, planeToWorld.M13), toScreen);
        var up = Vector3.TransformNormal(new(planeToWorld.M21, planeToWorld.M22, planeToWorld.M23), toScreen);
        return new(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    internal void FitToView()
    {
        if (Space == CanvasSpace.Screen)
        {
            var rect = RectTransform;
            _authoredRect ??= (rect.SizeDelta, rect.AnchoredPosition);
            rect.Size = new(Screen.Width, Screen.Height);
            var position = new Vector3(rect.Size * rect.Pivot, 0);
            if (rect.Position != position)
                rect.Position = position;
        }
        else if (FacesCamera && Camera.Main is { } camera)
        {
            // The parent's rotation is walked up to once, not once to compare and again to set.
            var turned = camera.Transform.Rotation;
            var transform = Transform;
            if (transform.Parent is not { } parent)
            {
                if (transform.LocalRotation != turned)
                    transform.LocalRotation = turned;
                return;
            }
            var above = parent.Rotation;
            if (above * transform.LocalRotation != turned)
                transform.LocalRotation = Quaternion.Conjugate(above) * turned;
        }
    }

    protected override void OnCreated() => RectTransform.Canvas = this;

    protected override void OnEnabled()
    {
        Live.Add(this);
        if (IsRoot)
            FitToView();
    }

    protected override void OnDisabled() => Live.Remove(this);

    protected override void OnParentChanged()
    {
        if (_authoredRect is not { } authored || IsRoot)
            return;

        (RectTransform.SizeDelta, RectTransform.AnchoredPosition) = authored;
        _authoredRect = null;
    }

    protected override void OnDestroyed()
    {
        if (RectTransform.Canvas == this)
            RectTransform.Canvas = null;
    }

    private static Canvas? Above(SceneTransform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform is RectTransform { Canvas: { } canvas })
                return canvas;
        }
        return null;
    }

    [OnLaunch]
    private static void Reset() => Live.Clear();
}
