namespace Korvel.Engine.Animations;

/// <summary>Plays a timeline while its object is active. Signals may pause, stop or replay it.</summary>
public sealed class TimelinePlayer : SceneComponent
{
    private static LiveSet<TimelinePlayer> _running = new();

    public Timeline Timeline = new();
    public bool PlayOnEnable;

    private readonly HashSet<TimelineSignal> _sent = [];
    private float _time;
    private int _jumps;

    public float Duration => Timeline.Duration;
    public bool IsPlaying { get; private set; }

    /// <summary>Set to 0 by a signal, it holds the timeline exactly at that signal.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played; it holds at the end. Setting it shows nothing until the next evaluation.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, Duration);
            _sent.Clear();
            _jumps++;
        }
    }

    /// <summary>Plays on from the present time.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Shows the start at once and plays from it at normal speed.</summary>
    public void Restart()
    {
        Stop();
        Evaluate();
        Play();
    }

    /// <summary>Leaves the scene as it is, and puts time and speed back for the next play.</summary>
    public void Stop() => (IsPlaying, Time, Speed) = (false, 0f, 1f);

    /// <summary>Makes the scene show the present time.</summary>
    public void Evaluate()
    {
        foreach (var track in Timeline.Tracks)
            track.Evaluate(_time);
    }

    protected override void OnEnabled()
    {
        _running.Add(this);
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisabled() => _running.Remove(this);

    [OnLaunch]
    private static void Reset()
    {
        _running = new LiveSet<TimelinePlayer>();
        EngineLoop.Add(FramePhase.Animation, AdvanceAll);
    }

    private static void AdvanceAll()
    {
        foreach (var player in _running)
            Guard.Run(static player => player.Advance(), player);
    }

    private void Advance()
    {
        if (!IsPlaying || Speed <= 0f)
            return;

        var jumps = _jumps;
        var reached = MathF.Min(Duration, _time + Frames.Time.DeltaTime * Speed);
        while (NextSignal(reached) is { } signal)
        {
            _sent.Add(signal);
            MoveTo(TimeOf(signal));
            signal.Event.Invoke();
            if (jumps != _jumps || Speed <= 0f)
                return;
        }
        if (reached > _time || Duration == 0f)
            MoveTo(reached);
    }

    private void MoveTo(float time)
    {
        _time = time;
        Evaluate();
    }

    private float TimeOf(TimelineSignal signal) => Math.Clamp(signal.Time, 0f, Duration);

    private TimelineSignal? NextSignal(float until)
    {
        TimelineSignal? next = null;
        foreach (var signal in Timeline.Signals)
        {
            var time = TimeOf(signal);
            if (time >= _time && time <= until && !_sent.Contains(signal) && (next is null || time < TimeOf(next)))
                next = signal;
        }
        return next;
    }
}
