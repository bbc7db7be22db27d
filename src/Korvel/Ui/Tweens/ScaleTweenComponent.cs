/*
 * Adds a scale tween on the target's transform to an authored sequence, and puts the scale back
 * after an editor preview.
 */
namespace Korvel.Ui.Tweens;

/// <summary>Scales an object, optionally from a set start.</summary>
public sealed class ScaleTweenComponent : TweenComponent
{
    public SceneObject? target;
    public bool setStartScale;
    public Vector3 startScale = Vector3.One;
    public Vector3 targetScale = Vector3.One;

    private Vector3 scaleCache;

    public override void HandleSequence(Sequence sequence, SequenceStep step, float startTime)
    {
        if (target is not { } scaled)
            return;
        // Runs at the front of the whole sequence, so the object takes its start scale even while
        // earlier steps are still playing.
        if (setStartScale)
            sequence.PrependCallback(() => scaled.Transform.LocalScale = startScale);
        Add(scaled.Transform.TweenScale(targetScale, duration).WithEase(ease), sequence, step.mode, startTime);
    }

    public override string Description() =>
        string.Format("Scale {0} {1} за {2}с", target?.Name ?? "null", targetScale, NumberText.Of(duration));

    public override void OnBeforeEditorPlay()
    {
        if (target is not null)
            scaleCache = target.Transform.LocalScale;
    }

    public override void OnBeforeEditorRewind()
    {
        if (target is not null)
            target.Transform.LocalScale = scaleCache;
    }

    /// <summary>
    /// Falls back to the component's own object when none is assigned.
    /// </summary>
    protected override void OnCreated() => target ??= SceneObject;
}
