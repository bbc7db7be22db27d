namespace Korvel.Engine.Pointers;

/// <summary>
/// The mouse, the back key and the keyboard's arrows and Enter. A window or a test queues what they did; each frame takes the queue up to one press or
/// release, so that even the quickest click, or tap of an arrow, is down for a frame.
/// </summary>
public static class PointerInput
{
    /// <summary>The arrows' left and right, as an axis from -1 to 1.</summary>
    public const string HorizontalAxis = "Horizontal";

    /// <summary>The arrows' down and up, as an axis from -1 to 1.</summary>
    public const string VerticalAxis = "Vertical";

    /// <summary>Enter.</summary>
    public const string SubmitButton = "Submit";

    private static readonly Queue<(Change Change, Vector2 Value)> Pending = [];
    private static bool _arrowsWentDown;

    private enum Change
    {
        Move,
        Leave,
        Press,
        Release,
        Wheel,
        Back,
        Arrows,
        Submit,
    }

    /// <summary>Logical pixels from the bottom left of the screen.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 PressPosition { get; private set; }

    public static Vector2 Delta { get; private set; }

    /// <summary>False until the pointer first moves, and while it is outside the window.</summary>
    public static bool IsPresent { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>True for the frame of a press, whatever the pointer module allows.</summary>
    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>True for the frame in which the back key went down, whatever the pointer module allows.</summary>
    public static bool BackWentDown { get; private set; }

    /// <summary>The arrows held: X right, Y up, each -1, 0 or 1.</summary>
    public static Vector2 Arrows { get; private set; }

    /// <summary>True for the frame in which Enter went down.</summary>
    public static bool SubmitWentDown { get; private set; }

    /// <summary>This frame's notches of the wheel; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool HasPending => Pending.Count > 0;

    public static void MoveTo(Vector2 position) => Pending.Enqueue((Change.Move, position));

    public static void Leave() => Pending.Enqueue((Change.Leave, default));

    public static void Press() => Pending.Enqueue((Change.Press, default));

    public static void Release() => Pending.Enqueue((Change.Release, default));

    public static void Scroll(float notches) => Pending.Enqueue((Change.Wheel, new(notches)));

    public static void PressBack() => Pending.Enqueue((Change.Back, default));

    /// <summary>The arrows now held, each axis -1, 0 or 1.</summary>
    public static void HoldArrows(Vector2 held) => Pending.Enqueue((Change.Arrows, held));

    public static void Submit() => Pending.Enqueue((Change.Submit, default));

    /// <summary>An axis by its name; 0 for one that no key drives.</summary>
    public static float GetAxisRaw(string axis) =>
        axis switch
        {
            HorizontalAxis => Arrows.X,
            VerticalAxis => Arrows.Y,
            _ => 0,
        };

    /// <summary>Whether a button, by its name, went down this frame; never for one that no key drives.</summary>
    public static bool GetButtonDown(string button) => button == SubmitButton && SubmitWentDown;

    internal static void BeginFrame()
    {
        WentDown = WentUp = BackWentDown = SubmitWentDown = _arrowsWentDown = false;
        Wheel = 0;
        var before = Position;
        while (
            !(WentDown || WentUp || BackWentDown || SubmitWentDown || _arrowsWentDown)
            && Pending.TryDequeue(out var next)
        )
            Apply(next.Change, next.Value);
        Delta = Position - before;
    }

    private static void Apply(Change change, Vector2 value)
    {
        switch (change)
        {
            case Change.Move:
                (Position, IsPresent) = (value, true);
                break;
            case Change.Leave:
                IsPresent = false;
                break;
            case Change.Press when !IsDown:
                (IsDown, WentDown, PressPosition) = (true, true, Position);
                break;
            case Change.Release when IsDown:
                (IsDown, WentUp) = (false, true);
                break;
            case Change.Wheel:
                Wheel += value.X;
                break;
            case Change.Back:
                BackWentDown = true;
                break;
            case Change.Arrows:
                _arrowsWentDown = Arrows == Vector2.Zero && value != Vector2.Zero;
                Arrows = value;
                break;
            case Change.Submit:
                SubmitWentDown = true;
                break;
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        Pending.Clear();
        Position = PressPosition = Delta = Vector2.Zero;
        IsPresent = IsDown = WentDown = WentUp = BackWentDown = SubmitWentDown = _arrowsWentDown = false;
        Wheel = 0;
        Arrows = Vector2.Zero;
    }
}
