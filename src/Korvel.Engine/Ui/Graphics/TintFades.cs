/*
 * Start drops a graphic's earlier fade and records a new one from its current tint, and Advance
 * moves each recorded fade on by the time it is given.
 */
namespace Korvel.Engine.Ui;

/// <summary>The running colour cross-fades, at most one for each graphic.</summary>
internal static class TintFades
{
    private static readonly List<Fade> Running = [];

    public static void Start(Graphic graphic, Color target, float seconds)
    {
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            if (Running[i].Graphic == graphic)
                Running.RemoveAt(i);
        }

        // Without a positive duration, or when already at the target, the tint is set at once and
        // nothing is left running.
        if (seconds > 0 && graphic.Tint != target)
            Running.Add(new(graphic, graphic.Tint, target, seconds, 0));
        else
            graphic.Tint = target;
    }

    public static void Advance(float seconds)
    {
        // Runs backwards, so removing a finished fade skips no other.
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            var fade = Running[i] = Running[i] with { Elapsed = Running[i].Elapsed + seconds };
            var isDone = fade.Elapsed >= fade.Duration;
            fade.Graphic.Tint = isDone ? fade.To : Color.Lerp(fade.From, fade.To, fade.Elapsed / fade.Duration);
            if (isDone)
                Running.RemoveAt(i);
        }
    }

    [OnLaunch]
    private static void Reset() => Running.Clear();

    private readonly record struct Fade(Graphic Graphic, Color From, Color To, float Duration, float Elapsed);
}
