/*
 * Adds an anchored position tween to an authored sequence, and saves and restores the position
 * around an editor preview.
 */
namespace Korvel.Ui.Tweens;

/// <summary>Moves a rectangle's anchored position, optionally from a set start.</summary>
public sealed class AnchorsPositionTweenComponent : TweenComponent
{
    public RectTransform? target;
    public bool setStartPosition;
    public Vector2 startPosition;
    public Vector2 targetPosition;

    private Vector2 positionCache;

    public override void HandleSequence(Sequence sequence, SequenceStep step, float startTime)
    {
        if (target is not { } rect)
            return;
        // The jump to the start goes to the front of the whole sequence, not to this step's place
        // in it. startPosition is read each time the callback runs, while targetPosition is fixed
        // when the sequence is built.
        if (setStartPosition)
            sequence.PrependCallback(() => rect.AnchoredPosition = startPosition);
        Add(rect.TweenAnchoredPosition(targetPosition, duration).WithEase(ease), sequence, step.mode, startTime);
    }

    public override string Description() =>
        string.Format(
            "Anchored Position {0} {1} за {2}с",
            target?.SceneObject.Name ?? "null",
            targetPosition,
            NumberText.Of(duration)
        );

    public override void OnBeforeEditorPlay()
    {
        if (target is not null)
            positionCache = target.AnchoredPosition;
    }

    public override void OnBeforeEditorRewind()
    {
        // Depends on OnBeforeEditorPlay having run first to fill positionCache.
        if (target is not null)
            target.AnchoredPosition = positionCache;
    }

    protected override void OnCreated() => target ??= SceneObject.RectTransform;
}
