using Korvel.Shell.Holders;

namespace Korvel.Services.Intraday;

/// <summary>
/// Runs authored events at authored times of day of a game clock, and on activation the events of the entry whose time
/// has come last, so that scenery enabled in the evening looks like evening at once. Entries go in ascending order.
/// </summary>
public sealed class TimeOfDayHandler : SceneComponent
{
    public TimeOfDayEntry[] entries = [];

    private IntradayTimestamp?[] timestamps = [];
    private IDisposable? waitForClock;
    private int framesWaited;

    /// <summary>Shows the present entry, then follows the clock for as long as this is enabled.</summary>
    public void Activate(IIntradayClock clock)
    {
        if (entries.Length == 0)
            return;
        if (timestamps.Length != entries.Length)
            timestamps = new IntradayTimestamp?[entries.Length];
        Invoke(GetEntry(clock.CenterTimeOfDay));
        for (var i = 0; i < entries.Length; i++)
            timestamps[i] = clock.Schedule(entries[i].timeOfDay, repeat: true, Callback, i);
    }

    /// <summary>The latest entry whose time is before the given one; before the first, the last of the day before.</summary>
    public TimeOfDayEntry GetEntry(TimeSpan timeOfDay)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].timeOfDay.ToTimeSpan() < timeOfDay)
                return entries[i];
        }
        return entries[^1];
    }

    /// <summary>Puts the entries in the order of their times, as authoring should leave them.</summary>
    public void Order() => Array.Sort(entries, static (a, b) => a.timeOfDay.CompareTo(b.timeOfDay));

    protected override void OnEnabled()
    {
        timestamps = new IntradayTimestamp?[entries.Length];
        if (CurrentClock() is { } clock)
        {
            Activate(clock);
            return;
        }
        // Scenery of a base's scene is enabled while the base loads, before it becomes the current one.
        framesWaited = 0;
        waitForClock = FrameStreams
            .EveryUpdate()
            .Subscribe(this, static (_, handler) => handler.ActivateOnCurrentCenter());
    }

    protected override void OnDisabled()
    {
        waitForClock?.Dispose();
        waitForClock = null;
        foreach (var timestamp in timestamps)
            timestamp?.Cancel();
    }

    // Looks every second frame, the first time two frames after the enable.
    private void ActivateOnCurrentCenter()
    {
        if (++framesWaited % 2 != 0 || CurrentClock() is not { } clock)
            return;
        waitForClock?.Dispose();
        waitForClock = null;
        Activate(clock);
    }

    // A center is current before its preparation has made its clock.
    private static IIntradayClock? CurrentClock() => Game.CurrentCenter?.CenterTimeController;

    private void Callback(IntradayTimestamp timestamp) => Invoke(entries[(int)timestamp.context!]);

    private static void Invoke(TimeOfDayEntry entry)
    {
        if (entry.failChance <= 0 || Rng.Value > entry.failChance)
            entry.events.Invoke();
    }
}
