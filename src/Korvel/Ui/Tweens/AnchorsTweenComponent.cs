/*
 * Tweens a rectangle's minimum and maximum anchors as one step of an authored sequence.
 * HandleSequence builds the step, and the two editor hooks save and restore the anchors around a
 * preview when a start is set.
 */
using Korvel.Ui.Handlers;

namespace Korvel.Ui.Tweens;

/// <summary>Moves both anchors of a rectangle together, optionally from set ones.</summary>
public sealed class AnchorsTweenComponent : TweenComponent
{
    public RectTransform? rectTransform;
    public bool setAnchorsToStart;
    public AnchorsInfo startAnchors = new();
    public AnchorsInfo targetAnchors = new();

    private AnchorsInfo? cache;

    public override void HandleSequence(Sequence sequence, SequenceStep step, float startTime)
    {
        if (rectTransform is not { } rect)
            return;
        if (setAnchorsToStart)
            sequence.PrependCallback(() => startAnchors.ApplyTo(rect));
        // Min and max run side by side in an inner sequence, so Add places and delays them as one
        // tween; added separately in Append mode, the second would wait for the first.
        var both = new Sequence()
            .Append(rect.TweenAnchorMin(targetAnchors.anchorMin, duration).WithEase(ease))
            .Join(rect.TweenAnchorMax(targetAnchors.anchorMax, duration).WithEase(ease));
        Add(both, sequence, step.mode, startTime);
    }

    public override string Description() =>
        string.Format(
            "Anchors {0} {1}, {2} за {3}с",
            rectTransform?.SceneObject.Name ?? "null",
            targetAnchors.anchorMin,
            targetAnchors.anchorMax,
            NumberText.Of(duration)
        );

    public override void OnBeforeEditorPlay()
    {
        if (setAnchorsToStart && rectTransform is not null)
            cache = AnchorsInfo.Create(rectTransform);
    }

    public override void OnBeforeEditorRewind()
    {
        // Until a preview has filled the cache there is nothing to put back.
        if (setAnchorsToStart && rectTransform is not null && cache is not null)
            cache.ApplyTo(rectTransform);
    }

    protected override void OnCreated() => rectTransform ??= SceneObject.RectTransform;
}
