/*
 * Tweens the target's anchored position to the place stored for each state. The Bake methods go
 * the other way, copying the target's present position into a state's field.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Slides a child to the place of each state, turning back from wherever a quick press left it.</summary>
public sealed class MoveTargetTransition : TransitionHandler
{
    public RectTransform? target;
    public float transitionDuration;
    public Ease ease = Ease.Linear;
    public Vector2 normalPosition;
    public bool enablePressedTransition;
    public Vector2 pressedPosition;
    public bool enableDisabledTransition;
    public Vector2 disabledPosition;

    public override void OnNormal() => MoveTo(normalPosition);

    public override void OnPressed()
    {
        if (enablePressedTransition)
            MoveTo(pressedPosition);
    }

    public override void OnDisabled()
    {
        if (enableDisabledTransition)
            MoveTo(disabledPosition);
    }

    /// <summary>
    /// With no target the stored value is kept.
    /// </summary>
    public void BakeNormalPosition() => normalPosition = target?.AnchoredPosition ?? normalPosition;

    public void BakePressedPosition() => pressedPosition = target?.AnchoredPosition ?? pressedPosition;

    public void BakeDisabledPosition() => disabledPosition = target?.AnchoredPosition ?? disabledPosition;

    private void MoveTo(Vector2 position)
    {
        if (target is null)
            return;
        // Ends an unfinished move first, which would otherwise go on pulling the rectangle to its
        // own place; other tweens tied to this target end too.
        Tween.KillAllOf(target);
        target.TweenAnchoredPosition(position, transitionDuration).WithEase(ease);
    }
}
