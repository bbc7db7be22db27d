namespace Korvel.Quests.Trackers;

/// <summary>
/// A target and the amount reached. The amount is kept as set, so it may run past the target; readers see it clamped.
/// </summary>
public readonly record struct Progress
{
    private readonly float _required;
    private readonly float _current;

    public Progress(float required, float current, ProgressFormat format)
    {
        _required = required;
        _current = current;
        Format = format;
    }

    public ProgressFormat Format { get; }

    public float Required => _required;

    /// <summary>The amount reached, never above the target.</summary>
    public float Current => _current >= _required || Approximately(_current, _required) ? _required : _current;

    /// <summary>The share reached, 0 for a target of nothing.</summary>
    public float Normalized => Approximately(_required, 0) ? 0 : Current / _required;

    public bool IsCompleted => Current >= _required || Approximately(_required, _current);

    public TimeSpan CurrentAsTimeSpan => TimeSpan.FromSeconds(Current);

    public TimeSpan RequiredAsTimeSpan => TimeSpan.FromSeconds(_required);

    /// <summary>Equal within a relative tolerance, so counts built from sums of floats still meet their target.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
