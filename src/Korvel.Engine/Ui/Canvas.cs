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

    /// <summary>
    /// The live canvases that the layout visits: every one after a canvas came or went, which may make or unmake a
    /// root; otherwise those woken since they rested. A world canvas that draws nothing and whose rectangles stand
    /// arranged rests, as most over a crowd do, until something in it is to be measured again or it is switched.
    /// </summary>
    private static readonly List<Canvas> Awake = [];

    /// <summary>The canvas changes at which <see cref="Awake"/> last took every live canvas.</summary>
    private static int _awakeSince;

    private bool _isLive;
    private bool _isAwake;
    private bool _isResting;

    /// <summary>The rectangle as it was before this canvas, being a root, took the screen's.</summary>
    private (Vector2 SizeDelta, Vector2 Position)? _authoredRect;

    [field: Cloned]
    public CanvasSpace Space
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>A higher order is drawn later and hit first.</summary>
    [field: Cloned]
    public int SortingOrder { get; set; }

    /// <summary>Lifts a nested canvas out of its parent's order and out of the masks above it.</summary>
    [field: Cloned]
    public bool OverrideSorting { get; set; }

    /// <summary>Turns a world canvas to the camera every frame.</summary>
    [field: Cloned]
    public bool FacesCamera
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>Rises with every canvas made or destroyed, which may make or unmake a root below it; never 0.</summary>
    private static int _canvasChanges = 1;

    /// <summary>The canvas changes that <see cref="_isRoot"/> was found at; 0 when it is to be found again.</summary>
    private int _rootFoundAt;

    private bool _isRoot;

    /// <summary>The parent, its pose, the camera's turn and the canvas's own turn when it last turned to the camera.</summary>
    private (SceneTransform Parent, int Pose, Quaternion Camera, Quaternion Local)? _faced;

    /// <summary>Whether the last fit left the turn to the camera, the canvas drawing nothing.</summary>
    private bool _isTurnLeft;

    private bool _draws;

    /// <summary>The layout version that <see cref="_draws"/> was found at; -1 when it is to be searched every time.</summary>
    private int _searchedAt = -1;

    /// <summary>Found again after the canvas or anything above it moves to another parent, or a canvas comes or goes.</summary>
    public bool IsRoot
    {
        get
        {
            if (_rootFoundAt != _canvasChanges)
                (_isRoot, _rootFoundAt) = (Above(Transform.Parent) is null, _canvasChanges);
            return _isRoot;
        }
    }

    internal static List<Canvas> All => Live;

    /// <summary>The canvases for the layout to visit now; those that rest are left out. See <see cref="Awake"/>.</summary>
    internal static List<Canvas> ToArrange()
    {
        if (_awakeSince != _canvasChanges)
        {
            foreach (var canvas in Awake)
                canvas._isAwake = false;
            Awake.Clear();
            foreach (var canvas in Live)
                canvas.Wake();
            _awakeSince = _canvasChanges;
        }
        return Awake;
    }

    /// <summary>
    /// After the layout has visited <see cref="ToArrange"/>: those that may rest are taken off it, and those no longer
    /// live, until they are woken again.
    /// </summary>
    internal static void LetRest()
    {
        var kept = 0;
        for (var i = 0; i < Awake.Count; i++)
        {
            var canvas = Awake[i];
            if (canvas._isLive && !canvas._isResting)
                Awake[kept++] = canvas;
            else
                canvas._isAwake = false;
        }
        Awake.RemoveRange(kept, Awake.Count - kept);
    }

    /// <summary>
    /// Called by the layout after it fitted and arranged this canvas, or passed it over as no root: whether its next
    /// visits would change nothing until it is woken. A canvas over the screen is fitted to it every time.
    /// </summary>
    internal void RestIfStill()
    {
        if (!IsRoot)
            _isResting = true;
        else if (Space == CanvasSpace.World && RectTransform.LayoutCache.IsArranged)
            _isResting = !FacesCamera || (Camera.Main is not null && _isTurnLeft && KeepsWhatItDraws);
    }

    private void Wake()
    {
        _isResting = false;
        if (!_isLive || _isAwake)
            return;
        _isAwake = true;
        Awake.Add(this);
    }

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
            // A panel with nothing to draw, as most over a crowd are, leaves its turn: that would walk up every bone it
            // hangs from. It turns in the frame it shows something, before it is drawn.
            _isTurnLeft = !DrawsAnything;
            if (!_isTurnLeft)
                Face(camera);
        }
    }

    /// <summary>
    /// Turns a camera-facing canvas now if it left its last turn while it drew nothing, so that what measures it on the
    /// screen in the frame it starts to show something sees it as it will be drawn.
    /// </summary>
    public void CatchUpTurn()
    {
        if (_isTurnLeft && DrawsAnything && IsRoot && Camera.Main is { } camera)
        {
            _isTurnLeft = false;
            Face(camera);
        }
    }

    private void Face(Camera camera)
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
        // A canvas over a standing thing, with the camera still, already faces it: its turn is not worked out again.
        var pose = parent.PoseVersion;
        if (
            _faced is (var under, var version, var seen, var local)
            && under == parent
            && version == pose
            && seen == turned
            && local == transform.LocalRotation
        )
            return;
        var above = parent.Rotation;
        if (above * transform.LocalRotation != turned)
            transform.LocalRotation = Quaternion.Conjugate(above) * turned;
        _faced = (parent, pose, turned, transform.LocalRotation);
    }

    /// <summary>
    /// Whether any graphic in the canvas is switched on and active. A graphic that comes or goes has its rectangles
    /// measured again, which the canvas's layout version tells, so the canvas is searched again only then.
    /// </summary>
    public bool DrawsAnything
    {
        get
        {
            var rect = RectTransform;
            if (rect.LayoutVersion == _searchedAt)
                return _draws;
            var isEveryNodeRect = true;
            _draws = Draws(rect, isActive: true, ref isEveryNodeRect);
            // Below a node without a rectangle, a change would not reach the canvas's version.
            _searchedAt = isEveryNodeRect ? rect.LayoutVersion : -1;
            return _draws;
        }
    }

    /// <summary>
    /// Heard each time what <see cref="DrawsAnything"/> tells may have changed: the canvas was switched on or off, or
    /// something in it is to be measured again. A listener that found the canvas drawing nothing can rest till then.
    /// </summary>
    public event Action? DrawingMayChange;

    /// <summary>
    /// Whether the last answer of <see cref="DrawsAnything"/> holds until <see cref="DrawingMayChange"/> is heard: not
    /// while a node below has no rectangle, as the canvas is then searched every time.
    /// </summary>
    public bool KeepsWhatItDraws => _searchedAt != -1;

    internal void NoticeLayoutChange()
    {
        Wake();
        DrawingMayChange?.Invoke();
    }

    /// <summary>Whether anything active below a node, or on it, is drawn; and whether every node has a rectangle.</summary>
    private static bool Draws(SceneTransform node, bool isActive, ref bool isEveryNodeRect)
    {
        var draws = false;
        isActive &= node.SceneObject.ActiveSelf;
        isEveryNodeRect &= node is RectTransform;
        foreach (var component in node.SceneObject.Components)
            draws |= isActive && component is Graphic { Enabled: true };
        foreach (var child in node.ChildSpan)
            draws |= Draws(child, isActive, ref isEveryNodeRect);
        return draws;
    }

    protected override void OnCreated()
    {
        RectTransform.Canvas = this;
        _canvasChanges++;
    }

    protected override void OnEnabled()
    {
        _rootFoundAt = 0;
        Live.Add(this);
        _isLive = true;
        Wake();
        if (IsRoot)
            FitToView();
        DrawingMayChange?.Invoke();
    }

    protected override void OnDisabled()
    {
        ByReference.Remove(Live, this);
        _isLive = false;
        DrawingMayChange?.Invoke();
    }

    protected override void OnParentChanged()
    {
        _rootFoundAt = 0;
        Wake();
        if (_authoredRect is not { } authored || IsRoot)
            return;

        (RectTransform.SizeDelta, RectTransform.AnchoredPosition) = authored;
        _authoredRect = null;
    }

    protected override void OnDestroyed()
    {
        if (RectTransform.Canvas == this)
            RectTransform.Canvas = null;
        _canvasChanges++;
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
    private static void Reset()
    {
        Live.Clear();
        Awake.Clear();
        (_canvasChanges, _awakeSince) = (1, 0);
    }
}
