namespace Korvel.Engine.Tweens;

/// <summary>Moves one value from where it stands at the first run to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<T, T, T> _add;
    private T _end;
    private T? _start;
    private bool _isRelative;

    internal ValueTween(
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> blend,
        Func<T, T, T> add
    )
        : base(duration, Ease.OutQuad) => (_get, _set, _end, _blend, _add) = (get, set, end, blend, add);

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Starts from this value, which is applied at once.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    /// <summary>
    /// Plays again, delay included, towards a new end from the value as it stands when it next runs, as a new tween
    /// of the same settings would, without making one; a run under way gives way to it. A killed tween stays dead.
    /// </summary>
    public ValueTween<T> Retarget(T end)
    {
        (_end, _start, _isRelative) = (end, null, false);
        Restart();
        return this;
    }

    private protected override void Show(double time, long laps)
    {
        var start = _start ??= _get();
        if (_isRelative)
            (_end, _isRelative) = (_add(start, _end), false);

        var progress = (time < 0 ? 0f : Eased(time)) + laps;
        _set(_blend(start, _end, progress));
    }
}
