using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Services.Timers;

/// <summary>
/// A fixed start and finish on the server clock, so it runs on while the game is closed. Its owner saves it and, after a
/// load, restarts it with a new callback; until then it is inert.
/// </summary>
[TypeAlias(TypeAlias.SimpleTimer)]
public sealed class SimpleTimer : IBinarySerializable, ITimer
{
    private DateTime startTime;
    private Action<ITimer>? callback;

    /// <summary>Inactive, until a load fills it or a restart starts it.</summary>
    public SimpleTimer() { }

    public SimpleTimer(DateTime startTime, DateTime finishTime, Action<ITimer>? callback)
    {
        State = SimpleTimerState.Active;
        FinishTime = finishTime;
        this.startTime = startTime;
        this.callback = callback;
    }

    public TypeAlias TypeAlias => TypeAlias.SimpleTimer;

    public SimpleTimerState State { get; private set; }

    public DateTime FinishTime { get; private set; }

    public DateTime StartTime => startTime;

    public bool IsExpired => State is SimpleTimerState.Expired or SimpleTimerState.ExpiredOnRestart;

    /// <summary>1 unless active; 0 before the start.</summary>
    public float Progress
    {
        get
        {
            if (State != SimpleTimerState.Active)
                return 1;
            var elapsed = (float)(Now - startTime).TotalMilliseconds;
            var total = (float)(FinishTime - startTime).TotalMilliseconds;
            var progress = elapsed / total;
            // A timer that starts where it finishes has no span to measure; it counts as not begun until it is due.
            return progress > 0 ? MathF.Min(progress, 1) : 0;
        }
    }

    private static DateTime Now => App.Time;

    public TimeSpan TimeLeft()
    {
        if (State != SimpleTimerState.Active)
            return TimeSpan.Zero;
        var left = FinishTime - Now;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }

    /// <summary>Not clamped: negative before the start.</summary>
    public TimeSpan TimeElapsed() => State == SimpleTimerState.Active ? Now - startTime : TimeSpan.Zero;

    public void Cancel()
    {
        State = SimpleTimerState.Canceled;
        callback = null;
    }

    public void FastForward()
    {
        if (State != SimpleTimerState.Active)
            return;
        State = SimpleTimerState.Expired;
        callback?.Invoke(this);
    }

    public void Complete(SimpleTimerState state)
    {
        State = state;
        callback?.Invoke(this);
    }

    public void ForceAdjust(TimeSpan timeSpan)
    {
        FinishTime += timeSpan;
        Game.TimeSystem.UpdateTimer(this);
    }

    /// <summary>Registers it again after a load; an overdue timer calls back at once as expired on restart.</summary>
    public void Restart(Action<ITimer>? callback)
    {
        if (IsExpired)
            return;
        this.callback = callback;
        State = SimpleTimerState.Active;
        Game.TimeSystem.Restart(this);
    }

    /// <summary>Start and finish ticks, then the state: 17 bytes.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(startTime.Ticks);
        writer.Write(FinishTime.Ticks);
        writer.Write((byte)State);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        startTime = new DateTime(reader.ReadInt64());
        FinishTime = new DateTime(reader.ReadInt64());
        State = (SimpleTimerState)reader.ReadByte();
    }

    public override string ToString() => $"{State} timer until {FinishTime:O}";
}
