namespace Korvel.Ui.Transitions;

/// <summary>Shows or hides a graphic by state, as a pressed glow or a lock over a disabled control.</summary>
public sealed class ToggleImageTransition : TransitionHandler
{
    public Graphic? image;
    public bool normalState;
    public bool pressedState;
    public bool disabledState;

    public override void OnNormal() => Toggle(normalState);

    public override void OnPressed() => Toggle(pressedState);

    public override void OnDisabled() => Toggle(disabledState);

    private void Toggle(bool on)
    {
        if (image is not null)
            image.Enabled = on;
    }

    protected override void OnCreated() => image ??= Get<Graphic>();
}
