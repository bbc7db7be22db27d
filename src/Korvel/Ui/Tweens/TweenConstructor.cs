/*
 * Builds one sequence from the steps and, separately, works out its length by adding up the steps.
 * GetTween builds on first use through GetBrandNewTween and keeps the result. Both passes must
 * agree on groups: a step in Append mode opens one, and the joined steps after it run alongside.
 * The preview hooks pass through to components and nested sources.
 */
namespace Korvel.Ui.Tweens;

/// <summary>
/// An authored list of steps that becomes one paused sequence, built once and kept for replays, and whose length is
/// known without building it so that code can wait for it.
/// </summary>
public sealed class TweenConstructor : ITweenSource
{
    public string tweenName = "";
    public bool loop;

    /// <summary>−1 is endless.</summary>
    public int loopCycles = -1;

    public LoopMode loopMode;
    public SequenceStep[] steps = [];
    public AuthoredEvent onRewind = new();

    private Tween? tween;

    /// <summary>
    /// Steps added or removed after the first call do not change the kept sequence.
    /// </summary>
    public Tween GetTween() => tween ??= GetBrandNewTween(0);

    public Tween GetTween(int index) => GetTween();

    public string GetTweenName(int index) => tweenName;

    public Tween GetBrandNewTween(int index)
    {
        var sequence = new Sequence();
        var (groupStart, groupLength) = (0f, 0f);
        foreach (var step in steps)
        {
            // A group opens where the last one's longest member ends, and kinds that cannot join
            // open one whatever their mode. With an appended 1 s step, a joined 2 s step and an
            // appended 1 s step, the starts are 0, 0 and 2.
            if (!step.stepType.IsJoinModeAvailable() || step.mode == TweenMode.Append)
                (groupStart, groupLength) = (groupStart + groupLength, 0);
            var length = step.TotalDuration;
            step.HandleSequence(sequence, groupStart);
            groupLength = Math.Max(groupLength, length);
        }

        if (onRewind.AuthoredCount > 0)
            sequence.OnRewind(onRewind.Invoke);
        if (loop)
            sequence.WithLoops(loopCycles, loopMode);
        // Handed out paused, so the caller has to start it.
        return sequence.Kept().Paused();
    }

    /// <summary>Seconds of the whole sequence, loops included; a group lasts as long as its longest member.</summary>
    public float TotalDuration()
    {
        if (steps is null)
            return 0;

        var (total, group) = (0f, 0f);
        // Walks backwards so that a group's joined steps are measured before the step that opens
        // it. Steps of 1 s, 2 s joined and 1 s give total 1, then group 2, then total 1 + max(1,
        // 2) = 3.
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            var step = steps[i];
            switch (step.stepType)
            {
                case StepType.Callback:
                    (total, group) = (total + group, 0);
                    break;
                case StepType.Interval:
                    (total, group) = (total + Math.Max(step.interval, group), 0);
                    break;
                case StepType.Tween or StepType.OtherSequence or StepType.Component:
                    if (step.mode == TweenMode.Append)
                        (total, group) = (total + Math.Max(step.TotalDuration, group), 0);
                    else
                        group = Math.Max(group, step.TotalDuration);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(steps), step.stepType, null);
            }
        }

        // Joined steps at the head of the list have no opening step, so their length is still in
        // group.
        var pass = group + total;
        if (!loop)
            return pass;
        // With a 3 s pass, 2 cycles give 6 s, and 0 cycles count as one pass.
        return loopCycles switch
        {
            -1 => float.PositiveInfinity,
            0 => pass,
            _ => pass * loopCycles,
        };
    }

    /// <summary>Pauses the kept sequence where it stands.</summary>
    public void Interrupt()
    {
        // The field is null until GetTween is called, so an interrupt before that builds nothing.
        if (tween is { IsPlaying: true })
            tween.Pause();
    }

    public void OnBeforeEditorPlay() =>
        ForEachPreview(static target => target.OnBeforeEditorPlay(), static source => source.OnBeforeEditorPlay());

    public void OnBeforeEditorRewind() =>
        ForEachPreview(static target => target.OnBeforeEditorRewind(), static source => source.OnBeforeEditorRewind());

    private void ForEachPreview(Action<TweenComponent> component, Action<ITweenSource> other)
    {
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            if (steps[i].stepType == StepType.Component && steps[i].tweenComponent is { } target)
                component(target);
            else if (steps[i].stepType == StepType.OtherSequence && steps[i].otherSequence is ITweenSource source)
                other(source);
        }
    }
}
