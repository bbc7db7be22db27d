/*
 * Holds the data of each step kind side by side and lets stepType choose which part is used. A
 * builder such as TweenConstructor asks TotalDuration for the step's length and calls
 * HandleSequence to add it to the sequence being built; Description and ShortLabel put the step
 * into words. The switches on stepType throw on an unknown kind, so a new StepType needs a case in
 * each.
 */
namespace Korvel.Ui.Tweens;

/// <summary>One step of an authored sequence: a tween, a pause, a call, another sequence or a tween component.</summary>
public sealed class SequenceStep
{
    public StepType stepType = StepType.Interval;
    public float interval;
    /// <summary>
    /// A pause and a call are appended whatever this says.
    /// </summary>
    public TweenMode mode;
    public TweenInfo tweenInfo = new();
    public AuthoredEvent callback = new();
    public TweenComponent? tweenComponent;

    /// <summary>Expected to be an <see cref="ITweenSource"/>.</summary>
    public SceneComponent? otherSequence;

    /// <summary>Passed to the other source.</summary>
    public int index = -1;

    /// <summary>
    /// Null when nothing is assigned or the component is not an ITweenSource; the step then lasts 0
    /// seconds and adds nothing.
    /// </summary>
    private ITweenSource? OtherSource => otherSequence as ITweenSource;

    public float TotalDuration =>
        stepType switch
        {
            StepType.Tween => tweenInfo.TotalDuration(),
            StepType.Interval => interval,
            StepType.Callback => 0,
            StepType.OtherSequence => OtherSource?.TotalDuration() ?? 0,
            StepType.Component => tweenComponent?.TotalDuration() ?? 0,
            _ => throw new ArgumentOutOfRangeException(nameof(stepType), stepType, null),
        };

    /// <summary>
    /// The empty callback case must come before the general one, which would otherwise take it.
    /// </summary>
    public string Description =>
        stepType switch
        {
            StepType.Tween => tweenInfo.Description(),
            StepType.Interval => string.Format("Ожидание {0} секунд", interval),
            StepType.Callback when callback.AuthoredCount == 0 => "Ненужные пустые колбэки",
            StepType.Callback => string.Format(
                "Колбэки на {0}",
                string.Join(", ", callback.AuthoredTargets.Select(NameOf))
            ),
            StepType.OtherSequence => "Запускается последовательность " + Quoted(OtherName()),
            StepType.Component => tweenComponent?.Description() ?? "Не назначен компонент",
            _ => throw new ArgumentOutOfRangeException(nameof(stepType), stepType, null),
        };

    public string ShortLabel =>
        stepType == StepType.OtherSequence ? "Последовательность " + Quoted(OtherName()) : Description;

    /// <summary>
    /// startTime is where the step's group starts, in seconds; it is handed only to a component,
    /// which inserts a joined tween there.
    /// </summary>
    public void HandleSequence(Sequence sequence, float startTime)
    {
        switch (stepType)
        {
            case StepType.Tween:
                tweenInfo.HandleSequence(sequence, this);
                break;
            case StepType.Interval:
                sequence.AppendInterval(interval);
                break;
            case StepType.Callback:
                sequence.AppendCallback(callback.Invoke);
                break;
            case StepType.OtherSequence:
                if (OtherSource is not { } source)
                    break;
                // This is the source's kept sequence, not a new one, so the source and this
                // sequence share it.
                var other = source.GetTween(index);
                if (mode == TweenMode.Join)
                    sequence.Join(other);
                else
                    sequence.Append(other);
                break;
            case StepType.Component:
                tweenComponent?.HandleSequence(sequence, this, startTime);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(stepType), stepType, null);
        }
    }

    private string OtherName() => OtherSource is { } source ? source.GetTweenName(index) ?? "" : "No Sequence";

    /// <summary>
    /// A component that is not attached is not asked for its object; it drops to the last arm,
    /// which gives its own text while alive and "null" otherwise.
    /// </summary>
    private static string NameOf(object target) =>
        target switch
        {
            SceneComponent component when component.IsAttached => component.SceneObject.Name,
            SceneObject sceneObject => sceneObject.Name,
            _ => target.IsAlive() ? target.ToString() ?? "null" : "null",
        };

    private static string Quoted(string name) => "\"" + name + "\"";
}
