using Korvel.Engine.Streams;
using Korvel.Services.Registry;
using Korvel.Services.Utility;

namespace Korvel.Services.Utilities;

/// <summary>
/// A timer between two date-times on the registered <see cref="ITimeService"/>'s clock. Only the two times are saved;
/// a loaded timer calls back again only after <see cref="Start"/>.
/// </summary>
public sealed class DateTimer : ISerializable, ITimer
{
    private Action? callback;
    private IDisposable? sub;

    public DateTimer() { }

    public DateTimer(DateTime startTime, DateTime finishTime)
    {
        StartTime = startTime;
        FinishTime = finishTime;
    }

    public DateTime StartTime { get; private set; }

    public DateTime FinishTime { get; private set; }

    public TimeSpan Duration => FinishTime - StartTime;

    public TimeSpan TimeElapsed => Now - StartTime;

    public TimeSpan TimeLeft => FinishTime - Now;

    public float Progress
    {
        get
        {
            var duration = Duration;
            // A timer without length is finished as soon as its time has come, and not before.
            if (duration <= TimeSpan.Zero)
                return TimeLeft <= TimeSpan.Zero ? 1 : 0;
            return (float)Math.Clamp(TimeElapsed / duration, 0, 1);
        }
    }

    // The game never reads the device clock for timers, so a missing service is a setup fault, not a fallback.
    private static DateTime Now =>
        (
            ServicesRegistry.Get<ITimeService>()
            ?? throw new InvalidOperationException("A date timer needs a registered time service.")
        ).Now;

    public static DateTimer Create(DateTime startTime, DateTime finishTime) => new(startTime, finishTime);

    public static DateTimer Create(TimeSpan duration)
    {
        var now = Now;
        return new DateTimer(now, now + duration);
    }

    public static DateTimer CreateAndLoad(BinaryReader reader, ISerializationContext? context)
    {
        var timer = new DateTimer();
        timer.Load(reader, context);
        return timer;
    }

    /// <summary>Calls back at once when the finish time has already passed, and then holds nothing.</summary>
    public void Start(Action? callback)
    {
        Cancel();
        var timeLeft = TimeLeft;
        if (timeLeft <= TimeSpan.Zero)
        {
            callback?.Invoke();
            return;
        }
        this.callback = callback;
        sub = Observable
            .Timer(timeLeft, FrameStreams.UnscaledTime)
            .Subscribe(this, static (_, timer) => timer.Complete());
    }

    public void Cancel()
    {
        sub?.Dispose();
        sub = null;
        callback = null;
    }

    public void Complete()
    {
        var pending = callback;
        Cancel();
        pending?.Invoke();
    }

    public void Adjust(TimeSpan delta)
    {
        var pending = callback;
        Cancel();
        StartTime += delta;
        FinishTime += delta;
        Start(pending);
    }

    public void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(StartTime.Ticks);
        writer.Write(FinishTime.Ticks);
    }

    public void Load(BinaryReader reader, ISerializationContext? context)
    {
        StartTime = ReadTime(reader);
        FinishTime = ReadTime(reader);
    }

    private static DateTime ReadTime(BinaryReader reader)
    {
        var ticks = reader.ReadInt64();
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            throw new InvalidDataException($"A date timer's time {ticks} is out of range.");
        return new DateTime(ticks);
    }
}
