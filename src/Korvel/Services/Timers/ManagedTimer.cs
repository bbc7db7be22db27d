using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Services.Timers;

/// <summary>
/// A number of seconds of work advanced every frame by a changeable speed. Its finish time on the server clock is an
/// estimate, made again when the speed changes, and only the scheduler completes it there, so time spent away still
/// counts.
/// </summary>
[TypeAlias(TypeAlias.ManagedTimer)]
public sealed class ManagedTimer : ITimer, IBinarySerializable
{
    /// <summary>What a stopped timer reports as its time left: never.</summary>
    private static readonly TimeSpan Never = TimeSpan.FromDays(5555);

    private float timeScale;
    private float elapsedTime;
    private float totalTime;
    private Action<ITimer>? callback;
    private IDisposable? sub;

    /// <summary>Inactive, for a load to fill.</summary>
    public ManagedTimer() { }

    /// <summary>Active, but neither registered nor advancing until <see cref="Start"/>.</summary>
    public ManagedTimer(float totalTime, float timeScale, Action<ITimer>? callback)
    {
        this.totalTime = totalTime;
        this.timeScale = timeScale;
        this.callback = callback;
        State = SimpleTimerState.Active;
    }

    public TypeAlias TypeAlias => TypeAlias.ManagedTimer;

    public SimpleTimerState State { get; private set; }

    public DateTime FinishTime { get; private set; }

    /// <summary>Seconds of work done, as a share of the whole; it may pass 1 before the scheduler completes it.</summary>
    public float Progress => elapsedTime / totalTime;

    public float ProgressLeft => 1 - elapsedTime / totalTime;

    public float TotalTime => totalTime;

    public float ElapsedTime => elapsedTime;

    /// <summary>Work seconds per real second. A change moves the finish time and re-sorts the timer.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (MathF.Abs(value - timeScale) < float.Epsilon)
                return;
            timeScale = value;
            if (State != SimpleTimerState.Active)
                return;
            FinishTime = App.Time + TimeLeft();
            Game.TimeSystem.UpdateTimer(this);
        }
    }

    /// <summary>At the present speed; "never" while the speed is 0.</summary>
    public TimeSpan TimeLeft()
    {
        var left = ProgressLeft;
        // Not "left <= 0": with no work at all the share is NaN, and such a timer is done.
        if (!(left > 0))
            return TimeSpan.Zero;
        return timeScale > 0 ? TimeSpan.FromSeconds(totalTime * left / timeScale) : Never;
    }

    /// <summary>As <see cref="TimeLeft"/>, but a stopped timer reports its work left at speed 1.</summary>
    public TimeSpan EstimatedTimeLeft()
    {
        var left = ProgressLeft;
        if (!(left > 0))
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(timeScale > 0 ? totalTime * left / timeScale : totalTime * left);
    }

    /// <summary>The work left in minutes at speed 1, which prices a speed-up.</summary>
    public float MinutesLeftWithoutScale() => totalTime * ProgressLeft / 60;

    public void Start()
    {
        FinishTime = App.Time + TimeLeft();
        Advance();
        Game.TimeSystem.Restart(this);
    }

    /// <summary>After a load: the time away counts as work at speed 1, and an overdue timer calls back at once.</summary>
    public void Restart(TimeSpan awayInterval, Action<ITimer>? callback)
    {
        if (State is SimpleTimerState.Expired or SimpleTimerState.ExpiredOnRestart)
            return;
        State = SimpleTimerState.Active;
        elapsedTime += (float)awayInterval.TotalSeconds;
        Advance();
        this.callback = callback;
        Game.TimeSystem.Restart(this);
    }

    public void ForceAdjust(TimeSpan timeSpan)
    {
        elapsedTime -= (float)timeSpan.TotalSeconds;
        FinishTime += timeSpan;
        Game.TimeSystem.UpdateTimer(this);
    }

    public void Cancel()
    {
        StopAdvancing();
        State = SimpleTimerState.Canceled;
        callback = null;
    }

    public void FastForward()
    {
        if (State == SimpleTimerState.Active)
            Complete(SimpleTimerState.Expired);
    }

    public void Complete(SimpleTimerState state)
    {
        elapsedTime = totalTime;
        StopAdvancing();
        State = state;
        callback?.Invoke(this);
    }

    /// <summary>Speed, work done, work needed, state, finish ticks: 21 bytes.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(timeScale);
        writer.Write(elapsedTime);
        writer.Write(totalTime);
        writer.Write((byte)State);
        writer.Write(FinishTime.Ticks);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        timeScale = reader.ReadSingle();
        elapsedTime = reader.ReadSingle();
        totalTime = reader.ReadSingle();
        State = (SimpleTimerState)reader.ReadByte();
        FinishTime = new DateTime(reader.ReadInt64());
    }

    public override string ToString() => $"{State} timer, {elapsedTime}/{totalTime} s at ×{timeScale}";

    // One subscription at a time: a second start must not double the speed.
    private void Advance()
    {
        StopAdvancing();
        sub = FrameStreams
            .EveryUpdate()
            .Subscribe(this, static (_, timer) => timer.elapsedTime += Engine.Frames.Time.DeltaTime * timer.timeScale);
    }

    private void StopAdvancing()
    {
        sub?.Dispose();
        sub = null;
    }
}
