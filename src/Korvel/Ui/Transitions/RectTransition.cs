/*
 * Tweens the target's Size to the one stored for each state; pressed and disabled sizes count only
 * when their flags are on.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Resizes a rectangle to the size of each state.</summary>
public sealed class RectTransition : TransitionHandler
{
    public RectTransform? target;
    public Vector2 normalSize;
    public bool enablePressed;
    public Vector2 pressedSize;
    public bool enableDisabled;
    public Vector2 disabledSize;
    public float duration = 0.1f;

    public override void OnNormal() => ResizeTo(normalSize);

    public override void OnPressed()
    {
        if (enablePressed)
            ResizeTo(pressedSize);
    }

    public override void OnDisabled()
    {
        if (enableDisabled)
            ResizeTo(disabledSize);
    }

    public void SetThisAsTarget() => target = SceneObject.RectTransform;

    public void BakeNormalSize() => normalSize = target?.Size ?? normalSize;

    private void ResizeTo(Vector2 size)
    {
        if (target is not { } rect)
            return;
        // WithTarget ties this hand-built tween to the rectangle, so that a kill by target, as in
        // MoveTargetTransition, reaches it too.
        Tween.To(() => rect.Size, value => rect.Size = value, size, duration).WithTarget(rect);
    }
}
