namespace Korvel.Engine.Ui;

public enum ControlState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,

    /// <summary>Just released, or just made usable, under the pointer. <see cref="Highlighted"/> follows at once.</summary>
    Selected = 3,
    Disabled = 4,
}

/// <summary>The tints that a control gives its graphic. Channels above 1 brighten.</summary>
public readonly record struct ControlTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ControlTints Default { get; } =
        new(Color.White, new(1.14f, 1.14f, 1.14f, 1), new(0.86f, 0.86f, 0.86f, 1), new(0.62f, 0.62f, 0.62f, 1));

    public Color For(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>Something that follows the pointer's hover and press, and can be made unusable.</summary>
public abstract class Control
    : UiComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>How long a control takes to show a new state; the cross-fade runs on real time.</summary>
    public const float FadeSeconds = 0.08f;

    /// <summary>Takes the tint of the state; none for a control that shows its state some other way.</summary>
    public Graphic? TargetGraphic;
    public ControlTints Tints = ControlTints.Default;

    private bool _isHovered;
    private bool _isPressed;
    private bool _isKeySelected;

    [field: Cloned]
    public bool Interactable
    {
        get;
        set
        {
            if (Replace(ref field, value))
                RefreshState();
        }
    } = true;

    /// <summary>Interactable, and under no group that is not.</summary>
    public bool IsUsable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public ControlState State { get; private set; }

    /// <summary>Picked by the keyboard's arrows; it looks hovered.</summary>
    internal bool IsKeySelected
    {
        get => _isKeySelected;
        set
        {
            _isKeySelected = value;
            RefreshState();
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _isPressed = IsUsable;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isPressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        _isHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        _isHovered = false;
        RefreshState();
    }

    internal void RefreshState()
    {
        if (!IsAttached || !IsActiveAndEnabled || CurrentState() == State)
            return;

        // Looks that ignore hover would otherwise stay pressed or disabled for as long as the pointer rests here.
        if (CurrentState() == ControlState.Highlighted && State != ControlState.Normal)
            Enter(ControlState.Selected, instant: false);
        Enter(CurrentState(), instant: false);
    }

    /// <summary>Shows a state. Also called, instantly, whenever the control is enabled.</summary>
    protected virtual void OnStateChanged(ControlState state, bool instant) =>
        TargetGraphic?.CrossFadeColor(Tints.For(state), instant ? 0 : FadeSeconds);

    protected override void OnEnabled() => Enter(CurrentState(), instant: true);

    protected override void OnDisabled()
    {
        _isHovered = _isPressed = false;
        TargetGraphic?.CrossFadeColor(Tints.Normal, 0);
    }

    private ControlState CurrentState() =>
        !IsUsable ? ControlState.Disabled
        : _isPressed ? ControlState.Pressed
        : _isHovered || _isKeySelected ? ControlState.Highlighted
        : ControlState.Normal;

    private void Enter(ControlState state, bool instant)
    {
        State = state;
        OnStateChanged(state, instant);
    }
}
