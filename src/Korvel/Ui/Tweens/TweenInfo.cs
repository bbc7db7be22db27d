/*
 * Turns one authored step into a tween and places it in a sequence. HandleSequence picks the
 * target by type, builds the tween and eases it, then hands it to Add, which sets the delay and
 * joins or appends it. The texts and TotalDuration only read the fields and start nothing.
 */
namespace Korvel.Ui.Tweens;

/// <summary>A tween of a group's alpha or an object's scale, as a step of an authored sequence.</summary>
public sealed class TweenInfo
{
    public TweenType type;
    public CanvasGroup? canvasGroup;
    public SceneObject? transform;

    /// <summary>The alpha or the uniform scale to reach.</summary>
    public float floatValue;

    public float duration = 0.2f;
    public float delay;
    public Ease ease = Ease.OutQuad;

    public string LabelText =>
        type switch
        {
            TweenType.CanvasGroup => "Alpha",
            TweenType.Scale => "Scale",
            _ => "Not Applied",
        };

    /// <summary>
    /// Ignores a negative delay just as Add does, so both agree on the length: 0.3 before 0.2 gives
    /// 0.5, and -1 before 0.2 gives 0.2.
    /// </summary>
    public float TotalDuration() => delay > 0 ? delay + duration : duration;

    public void HandleSequence(Sequence sequence, SequenceStep step)
    {
        // Only the target that the type selects must be set; a missing one throws before the
        // sequence is touched.
        Tween tween = type switch
        {
            TweenType.Scale => Required(transform, "object").Transform.TweenScale(floatValue, duration),
            TweenType.CanvasGroup => Required(canvasGroup, "group").TweenAlpha(floatValue, duration),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        Add(tween.WithEase(ease), sequence, step.mode);
    }

    public void Add(Tween tween, Sequence sequence, TweenMode mode)
    {
        if (delay > 0)
            tween.WithDelay(delay);
        if (mode == TweenMode.Join)
            sequence.Join(tween);
        else
            sequence.Append(tween);
    }

    public string Description() =>
        type switch
        {
            TweenType.Scale => string.Format("{0} – масштаб меняется на {1}", transform?.Name ?? "null", floatValue),
            TweenType.CanvasGroup => string.Format(
                "{0} – альфа группы переходит в {1}",
                canvasGroup?.SceneObject.Name ?? "null",
                floatValue
            ),
            _ => string.Format("{0}", type),
        };

    private static T Required<T>(T? target, string what)
        where T : class => target ?? throw new InvalidOperationException($"A tween step has no {what} to move.");
}
