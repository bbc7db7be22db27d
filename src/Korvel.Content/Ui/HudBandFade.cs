namespace Korvel.Content.Ui;

/// <summary>
/// Fades a panel that floats over the world as it rises under the counters along the window's top, so that the two are
/// never seen one through the other: it is gone once half of it lies under them.
/// </summary>
public sealed class HudBandFade : SceneComponent
{
    /// <summary>How far down from the window's top the counters reach, in the narrowest window.</summary>
    public const float BandDepth = 260;

    public float bandDepth = BandDepth;

    private CanvasGroup? _group;
    private Canvas? _canvas;

    // Each child's box on the screen, kept until the child, its rectangle or the view changes: most panels stand still.
    private Seen[] _seen = [];
    private View _view;

    /// <summary>
    /// Set while the panel was last found with nothing to draw and its canvas has told of no change since: its late
    /// update then returns at once, without a look at the canvas, as most over a crowd do every frame.
    /// </summary>
    private bool _isResting;

    public float Alpha => _group?.Alpha ?? 1;

    protected override void OnCreated()
    {
        _group = SceneObject.Get<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());
        _canvas = SceneObject.Get<Canvas>();
        _canvas?.DrawingMayChange += Wake;
    }

    protected override void OnEnabled()
    {
        Wake();
        // Room for the children's boxes is made as the panel shows, not at the first frame it draws something: an
        // enemy's panel first does so when the enemy is first hit, in a fight.
        MakeRoom();
    }

    private void MakeRoom()
    {
        if (_seen.Length < Transform.ChildSpan.Length)
            Array.Resize(ref _seen, Transform.ChildSpan.Length);
    }

    private void Wake() => _isResting = false;

    protected override void OnLateUpdate()
    {
        if (_isResting)
            return;
        // A panel with nothing to draw, as most over a crowd are, is not placed on the screen: that would pose every
        // bone it hangs from. It is measured again in the frame it shows something, once it has turned as it is drawn.
        if (_group is null || _canvas is not { Enabled: true, DrawsAnything: true })
        {
            _isResting = _canvas is not { Enabled: true, KeepsWhatItDraws: false };
            return;
        }
        _canvas.CatchUpTurn();
        var view = View.Now();
        var viewMoved = view != _view;
        _view = view;
        var children = Transform.ChildSpan;
        MakeRoom();

        var (top, bottom) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i] is not RectTransform rect || !rect.SceneObject.ActiveSelf)
                continue;
            ref var seen = ref _seen[i];
            var (pose, local) = (rect.PoseVersion, rect.Rect);
            if (viewMoved || seen.Child != rect || seen.Pose != pose || seen.Local != local)
                seen = new Seen(rect, pose, local, rect.ScreenRect);
            (top, bottom) = (MathF.Max(top, seen.Box.YMax), MathF.Min(bottom, seen.Box.Y));
        }
        _group.Alpha = AlphaFor(top, bottom, Screen.Height, bandDepth);
    }

    /// <summary>Whole while the panel's top is clear of the band; nothing once half of its height is under it.</summary>
    public static float AlphaFor(float top, float bottom, float windowHeight, float bandDepth)
    {
        var under = top - (windowHeight - bandDepth);
        if (top <= bottom || under <= 0)
            return 1;
        return Math.Clamp(1 - under / (0.5f * (top - bottom)), 0, 1);
    }

    private readonly record struct Seen(RectTransform? Child, int Pose, Rect Local, Rect Box);

    /// <summary>What a world panel's place on the screen depends on beside its own pose.</summary>
    private readonly record struct View(Camera? Camera, int Pose, float Size, Vector2 Screen)
    {
        public static View Now() =>
            Camera.Main is { } camera
                ? new(
                    camera,
                    camera.Transform.PoseVersion,
                    camera.OrthographicSize,
                    Korvel.Engine.Rendering.Screen.Size
                )
                : new(null, 0, 0, Korvel.Engine.Rendering.Screen.Size);
    }
}
