using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Calendar;

/// <summary>Which day's reward is current, whether it is still to take, and the timer that ends the day.</summary>
[TypeAlias(TypeAlias.CalendarStatus)]
public sealed class CalendarStatus : Component, IBinarySerializable
{
    public ReactiveProperty<int> Index = new(0);
    public ReactiveProperty<bool> CanTakeCurrentReward = new(true);
    public SimpleTimer? _endDayTimer;

    public override TypeAlias TypeAlias => TypeAlias.CalendarStatus;

    /// <summary>The game clock, which is the server's.</summary>
    public static DateTime DateTimeNow => Game.TimeSystem.DateTimeNow;

    /// <summary>The next midnight of the server clock, always later than now.</summary>
    public static DateTime EndDayDateTime => DateTimeNow.Date.AddDays(1);

    public static int CalculateTotalSeconds() => (int)(EndDayDateTime - DateTimeNow).TotalSeconds;

    /// <summary>Ends the day at once when no timer runs or it ran out, else restarts the saved one.</summary>
    public void StartTimer()
    {
        if (_endDayTimer is null || _endDayTimer.IsExpired)
            OnTimer(_endDayTimer);
        else
            _endDayTimer.Restart(OnTimer);
    }

    public void StopTimer()
    {
        _endDayTimer?.Cancel();
        _endDayTimer = null;
    }

    public void StopTimerWithoutDeleting() => _endDayTimer?.Cancel();

    public void OnTimer(ITimer? timer)
    {
        StopTimer();
        // Due exactly at midnight: a timer due within the day's last second would fire again in the same frame. It
        // is set before the move on, so that reaching the end of the rewards drops it.
        _endDayTimer = Game.TimeSystem.AddTimer(EndDayDateTime, OnTimer);
        TryGoToNextReward();
    }

    /// <summary>A day's end moves on only once the current reward was taken; missed days wait.</summary>
    public void TryGoToNextReward()
    {
        if (CanTakeCurrentReward.Value)
            return;
        CanTakeCurrentReward.Value = true;
        Index.Value++;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(Index.Value);
        writer.Write(CanTakeCurrentReward.Value);
        writer.WriteObjectIfExists(_endDayTimer, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        Index = new ReactiveProperty<int>(reader.ReadInt32());
        CanTakeCurrentReward = new ReactiveProperty<bool>(reader.ReadBoolean());
        _endDayTimer = reader.ReadObjectIfExists(context) as SimpleTimer;
    }
}
