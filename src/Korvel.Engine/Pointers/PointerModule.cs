namespace Korvel.Engine.Pointers;

/// <summary>
/// Decides who may get pointer events. The module enabled last is in charge, unless an earlier one is forced to stay;
/// with none, everybody may. The module in
/// charge also moves the keyboard's pick (<see cref="KeyNavigation"/>): a held arrow moves it at once, again after
/// <see cref="m_RepeatDelay"/>, then <see cref="m_InputActionsPerSecond"/> times a second.
/// </summary>
public class PointerModule : SceneComponent
{
    /// <summary>How far an axis has to be pushed to count.</summary>
    public const float DeadZone = 0.6f;

    private static readonly List<PointerModule> Live = [];

    public string m_HorizontalAxis = PointerInput.HorizontalAxis;
    public string m_VerticalAxis = PointerInput.VerticalAxis;
    public string m_SubmitButton = PointerInput.SubmitButton;

    /// <summary>Moves a second while an arrow is held, after the first repeat.</summary>
    public float m_InputActionsPerSecond = 10;

    /// <summary>Seconds from the first move of a held arrow to its second.</summary>
    public float m_RepeatDelay = 0.5f;

    /// <summary>Moves made since the arrows were last let go.</summary>
    protected int m_ConsecutiveMoveCount;

    /// <summary>When the last move was made, in unscaled seconds.</summary>
    protected float m_PrevActionTime = float.NegativeInfinity;

    protected Vector2 m_LastMoveVector;
    protected Vector2 m_LastMousePosition;
    protected Vector2 m_MousePosition;

    /// <summary>The last pointer event that this module handled.</summary>
    protected PointerEvent m_InputPointerEvent;

    /// <summary>Keeps the module in charge while it is enabled, even when another is enabled after it.</summary>
    public bool m_ForceModuleActive;

    public bool forceModuleActive
    {
        get => m_ForceModuleActive;
        set => m_ForceModuleActive = value;
    }

    /// <inheritdoc cref="forceModuleActive"/>
    public bool allowActivationOnMobileDevice
    {
        get => m_ForceModuleActive;
        set => m_ForceModuleActive = value;
    }

    /// <summary>What drives the pointer: always 0, the mouse.</summary>
    public int inputMode => 0;

    /// <summary>The last enabled module that is forced to stay in charge, else the last enabled.</summary>
    public static PointerModule? Current
    {
        get
        {
            for (var i = Live.Count - 1; i >= 0; i--)
            {
                if (Live[i].m_ForceModuleActive)
                    return Live[i];
            }
            return Live.Count > 0 ? Live[^1] : null;
        }
    }

    public virtual bool Allows(SceneObject target) => true;

    /// <summary>Once a frame, after the pointer's own events, for the module in charge.</summary>
    internal void Process(in PointerEvent pointer)
    {
        m_LastMousePosition = m_MousePosition;
        m_MousePosition = pointer.Position;
        m_InputPointerEvent = pointer;
        // The mouse has moved: its hover shows what it is over, and the keyboard's pick would only confuse it.
        if (m_MousePosition != m_LastMousePosition)
            KeyNavigation.Select(null);
        KeyNavigation.Forget();

        if (PointerInput.GetButtonDown(m_SubmitButton))
            KeyNavigation.Submit(pointer);
        SendMove((float)Time.UnscaledNow);
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    private void SendMove(float time)
    {
        var pushed = new Vector2(PointerInput.GetAxisRaw(m_HorizontalAxis), PointerInput.GetAxisRaw(m_VerticalAxis));
        if (MathF.Abs(pushed.X) < DeadZone && MathF.Abs(pushed.Y) < DeadZone)
        {
            m_ConsecutiveMoveCount = 0;
            return;
        }

        var sameWay = Vector2.Dot(pushed, m_LastMoveVector) > 0;
        var wait = sameWay && m_ConsecutiveMoveCount == 1 ? m_RepeatDelay : 1 / m_InputActionsPerSecond;
        if (time < m_PrevActionTime + wait)
            return;

        // The stronger axis decides; a diagonal goes sideways.
        var direction =
            MathF.Abs(pushed.X) >= MathF.Abs(pushed.Y)
                ? new Vector2(MathF.Sign(pushed.X), 0)
                : new Vector2(0, MathF.Sign(pushed.Y));
        KeyNavigation.Move(direction);
        m_ConsecutiveMoveCount++;
        m_PrevActionTime = time;
        m_LastMoveVector = pushed;
    }

    [OnLaunch]
    private static void Reset() => Live.Clear();
}
