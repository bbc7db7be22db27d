namespace Korvel.Ui.Transitions;

/// <summary>Shrinks a control a little while it is pressed. Disabling keeps the scale it had.</summary>
public sealed class ScaleTransition : TransitionHandler
{
    public RectTransform? target;
    public Vector2 pressedScale = new(0.95f, 0.95f);
    public float transitionDuration = 0.1f;

    public override void OnNormal() => target?.TweenScale(Vector3.One, transitionDuration);

    public override void OnPressed() =>
        target?.TweenScale(new Vector3(pressedScale.X, pressedScale.Y, 1), transitionDuration);

    public override void OnDisabled() { }
}
