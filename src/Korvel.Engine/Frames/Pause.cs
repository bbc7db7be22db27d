namespace Korvel.Engine.Frames;

/// <summary>What a routine or task waits for, counted from when this is made. It never ends in the same frame.</summary>
public readonly struct Pause
{
    /// <summary>Sums of sixtieths fall just short of whole numbers.</summary>
    internal const double Tolerance = 1e-5;

    private readonly int _frame;
    private readonly double _time;
    private readonly bool _isUnscaled;
    private readonly Func<bool>? _condition;

    private Pause(int frames, float seconds = 0, bool isUnscaled = false, Func<bool>? condition = null)
    {
        _frame = Time.FrameCount + Math.Max(1, frames);
        _time = (isUnscaled ? Time.UnscaledNow : Time.Now) + seconds - Tolerance;
        _isUnscaled = isUnscaled;
        _condition = condition;
    }

    public static Pause Frame => new(1);

    internal bool IsOver =>
        Time.FrameCount >= _frame
        && (_isUnscaled ? Time.UnscaledNow : Time.Now) >= _time
        && _condition?.Invoke() != false;

    public static Pause Frames(int count) => new(count);

    public static Pause Seconds(float seconds, bool unscaled = false) => new(1, seconds, unscaled);

    public static Pause Until(Func<bool> condition) => new(1, condition: condition);

    public static Pause For(Task task) => Until(() => task.IsCompleted);

    public static Pause For(Routine routine) => Until(() => !routine.IsRunning);
}
