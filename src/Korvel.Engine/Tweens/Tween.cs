namespace Korvel.Engine.Tweens;

/// <summary>
/// A change over time. It plays by itself from the next tween pass and dies on completion unless it is kept.
/// Configure it with <see cref="TweenSettings"/>; every call on a dead tween is harmless.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    /// <summary>The position before anything has happened; at 0, things of no length already have.</summary>
    private protected const double Unstarted = -1;

    // Sums of frame times fall a hair short of round durations, which would cost a whole frame.
    private const double EndTolerance = 1e-5;
    private const int MaxPassesPerStep = 64;

    private double _position = Unstarted;
    private double _delayWaited;
    private long _pass;
    private TaskCompletionSource? _finished;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds of all passes, without the delay; infinite for an endless tween.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played, over all passes.</summary>
    public float Elapsed => (float)Math.Max(0, _position);
    public float Delay { get; internal set; }

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsBackward { get; private set; }
    public bool IsComplete => _position >= TotalDuration;

    /// <summary>What <see cref="KillAllOf"/> finds it by. The tween dies with a destroyed target.</summary>
    public object? Target { get; internal set; }

    internal Ease Ease { get; set; }
    internal Curve? EaseCurve { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>When it was listed to be advanced, which orders the tweens of a pass.</summary>
    internal long ListedAs { get; set; }

    /// <summary>Its place among the paused tweens that rest off the pass, or -1.</summary>
    internal int RestsAt { get; set; } = -1;
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Rewound { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Whether nothing is left for it to move.</summary>
    internal virtual bool IsOrphaned => Target is IDestroyable { IsDestroyed: true };

    /// <summary>Changes when a callback kills or repositions the tween: the step under way must then give up.</summary>
    private protected int Generation { get; private set; }

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp, Vector2.Add);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Vector3.Lerp, Vector3.Add);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Color.LerpUnclamped, static (a, b) => a + b);

    /// <summary>Counts a whole number up or down.</summary>
    public static ValueTween<long> Count(Func<long> get, Action<long> set, long end, float duration) =>
        new(
            get,
            set,
            end,
            duration,
            static (a, b, t) => a + (long)Math.Round((b - a) * (double)t),
            static (a, b) => a + b
        );

    /// <summary>A delayed call that can be killed like any tween.</summary>
    public static Tween After(float seconds, Action call) =>
        new Sequence().AppendInterval(seconds).AppendCallback(call);

    /// <summary>Kills the tweens of a target, playing or paused, optionally after jumping to their ends.</summary>
    public static void KillAllOf(object target, bool complete = false) => TweenRunner.KillAllOf(target, complete);

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on in the direction it last had.</summary>
    public void Play()
    {
        IsPlaying = IsActive && (IsBackward ? _position >= 0 : !IsComplete);
        if (IsPlaying)
            TweenRunner.Add(this);
    }

    public void PlayForward()
    {
        IsBackward = false;
        Play();
    }

    /// <summary>Turns back from the current point, and pauses on reaching the start.</summary>
    public void PlayBackward()
    {
        IsBackward = true;
        Play();
    }

    /// <summary>Plays again, delay included, from the start values read at the first run.</summary>
    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Puts the start values back and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Generation++;
        IsPlaying = false;
        _delayWaited = 0;
        Seek(Unstarted, laps: 0);
    }

    /// <summary>Jumps to the end, running the callbacks on the way. An endless tween has none and plays on.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || float.IsInfinity(TotalDuration))
            return;
        Generation++;
        _delayWaited = Delay;
        MoveAlone(TotalDuration);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        Generation++;
        (IsActive, IsPlaying) = (false, false);
        Call(Killed);
        ReleaseWaiters();
    }

    /// <summary>Ends when the tween completes or is killed.</summary>
    public Task WhenFinished() =>
        !IsActive || IsComplete ? Task.CompletedTask : (_finished ??= new TaskCompletionSource()).Task;

    internal void Advance(float seconds)
    {
        if (IsBackward)
        {
            MoveAlone(_position - seconds > EndTolerance ? _position - seconds : Unstarted);
            return;
        }

        var waited = Math.Clamp(Delay - _delayWaited, 0, seconds);
        _delayWaited += waited;
        if (_delayWaited < Delay - EndTolerance)
            return;
        var next = Math.Max(0, _position) + seconds - waited;
        MoveAlone(next >= TotalDuration - EndTolerance ? TotalDuration : next);
    }

    /// <summary>Shows the tween at a time, negative for "not begun". Laps are an outer incremental loop's.</summary>
    internal void Seek(double time, long laps)
    {
        time = time < 0 ? Unstarted : Math.Min(time, TotalDuration);
        if (!IsActive || time == _position || IsOrphaned)
            return;

        var generation = Generation;
        var pass = PassAt(time);
        _position = time;
        if (!CrossPassesTo(pass, laps))
            return;
        ShowInPass(time < 0 ? Unstarted : TimeInPass(time, pass), laps);
        if (generation == Generation && time >= 0)
            Call(Updated);
        if (generation != Generation)
            return;

        if (time < 0)
            Call(Rewound);
        else if (IsComplete)
            Call(Completed);
    }

    /// <summary>Applies a time within one pass, or <see cref="Unstarted"/>.</summary>
    private protected abstract void Show(double time, long laps);

    private protected float Eased(double time)
    {
        var share = time >= Duration ? 1f : (float)(time / Duration);
        return EaseCurve?.Evaluate(share) ?? Ease.Evaluate(share);
    }

    private protected static void Call(Action? callback)
    {
        if (callback is not null)
            Guard.Run(callback);
    }

    /// <summary>Moves a tween that no sequence drives, and so must stop and die by itself.</summary>
    private void MoveAlone(double time)
    {
        if (time < 0 || time >= TotalDuration)
            IsPlaying = false;
        Seek(time, laps: 0);

        // A completion callback may have restarted the tween or turned it round.
        if (!IsComplete || IsPlaying)
            return;
        if (IsKept)
            ReleaseWaiters();
        else
            Kill();
    }

    private void ReleaseWaiters()
    {
        var finished = _finished;
        _finished = null;
        finished?.SetResult();
    }

    private long PassAt(double time)
    {
        if (time < 0)
            return 0;
        if (time >= TotalDuration)
            return Loops - 1;
        return Duration > 0f ? (long)(time / Duration) : 0;
    }

    private double TimeInPass(double time, long pass)
    {
        if (time >= TotalDuration)
            return Duration;
        return pass == 0 ? time : Math.Max(0, time - pass * (double)Duration);
    }

    /// <summary>Plays out the passes in between, so that a long frame skips none of their callbacks.</summary>
    private bool CrossPassesTo(long pass, long laps)
    {
        var generation = Generation;
        _pass = Math.Clamp(_pass, pass - MaxPassesPerStep, pass + MaxPassesPerStep);
        while (_pass < pass)
        {
            ShowInPass(Duration, laps);
            if (generation != Generation)
                return false;
            _pass++;
            if (LoopMode != LoopMode.Yoyo)
                ShowInPass(Unstarted, laps);
        }
        _pass = pass;
        return generation == Generation;
    }

    private void ShowInPass(double time, long laps)
    {
        if (LoopMode == LoopMode.Yoyo && _pass % 2 == 1)
            time = time >= Duration ? Unstarted : Duration - time;
        Show(time, LoopMode == LoopMode.Incremental ? laps + _pass : laps);
    }
}
