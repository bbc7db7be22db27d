/*
 * Schedules attacks for a randomly picked hour and minute of the base's night. ScheduleNextCombat
 * turns the pick into real minutes for the base class's attack timer; when that fires,
 * OnAttackTimer asks for a fight only if it is night, and schedules again if none started.
 * Scheduling needs a loaded base, because CurrentTimeOfDay throws without one.
 */
using Korvel.Combat.Attacks;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Starters;

/// <summary>Attacks at a random moment of the base's night, measured on the base's clock.</summary>
public sealed class NightCombatBehaviour : CombatStarterBase
{
    /// <summary>Real minutes in one day of a base's clock.</summary>
    public const int MinutesInDay = 12;

    private readonly NightCombatSettings _nightCombatSettings;
    private readonly int[] _nightHours;

    public NightCombatBehaviour(
        CombatGlobalSettings settings,
        ICombatStrongSettings strongSettings,
        NightCombatSettings nightCombatSettings,
        CombatGlobalStatus status
    )
        : base(settings, strongSettings, status)
    {
        _nightCombatSettings = nightCombatSettings;
        _nightHours = NightHours(nightCombatSettings.NightStartHour, nightCombatSettings.NightEndHour);
    }

    public NightCombatSettings NightSettings => _nightCombatSettings;

    public IReadOnlyList<int> Hours => _nightHours;

    /// <summary>
    /// Both ends are included and midnight may be crossed: 22 to 5 gives 22, 23, 0, 1, 2, 3, 4, 5.
    /// Equal ends give one hour.
    /// </summary>
    public static int[] NightHours(int start, int end)
    {
        var hours = new List<int>();
        // Brings negative hours into 0 to 23 as well, so -1 becomes 23; the loop relies on this to
        // reach last.
        var hour = ((start % 24) + 24) % 24;
        var last = ((end % 24) + 24) % 24;
        while (true)
        {
            hours.Add(hour);
            if (hour == last)
                break;
            hour = (hour + 1) % 24;
        }
        return [.. hours];
    }

    public override void DoStart()
    {
        TrackProgress();
        // Picks a new moment instead of resuming a countdown kept in the status.
        ScheduleNextCombat(false);
        _status.HasBeenActivatedBefore = true;
        IsActive.Value = true;
    }

    public override void ScheduleNextCombat(bool isFirstTime)
    {
        if (Game.CurrentCenter?.MissionMapController?.IsCenterFinished == true)
            return;
        SetAttackTimer(CalculateMinutesTillNextCombatOnline());
        // Must follow SetAttackTimer, since the alarm is counted back from that timer's time left.
        StartAlarmTimer();
    }

    public override void OnAttackTimer(ITimer timer)
    {
        if (IsNightNow() && OnTryCombatStarted is { } tryStart && tryStart(false))
            return;
        ShowCombatAlert.Value = false;
        CancelAlarm();
        ScheduleNextCombat(false);
    }

    public override float CalculateMinutesTillNextCombatOnline() =>
        MinutesTill(_nightHours[Rng.Range(0, _nightHours.Length)], Rng.Range(0, 59), CurrentTimeOfDay());

    /// <summary>Real minutes from <paramref name="now"/> to the picked moment: this night's, or the next one's.</summary>
    public float MinutesTill(int hour, int minute, TimeSpan now)
    {
        // 1440 clock minutes pass in 12 real ones, hence 120: at 20:00, a pick of 23:30 is 210 /
        // 120 = 1.75 minutes away.
        var x = (float)(new TimeSpan(hour, minute, 0) - now).TotalMinutes / 120f;
        // At 12:00, a pick of 02:00 gives -5 + 12 = 7. At night even a later pick gets the extra
        // day: at 23:00, 23:30 gives 12.25.
        return x < 0 || IsNight(now) ? x + MinutesInDay : x;
    }

    public override float CalculateMinutesTillNextCombatOffline() => MinutesInDay;

    protected override bool MayShowAlert() => IsNightNow();

    /// <summary>
    /// Only the hour counts, so with an end hour of 5 it is still night at 05:59.
    /// </summary>
    public bool IsNight(TimeSpan timeOfDay) => Array.IndexOf(_nightHours, timeOfDay.Hours) >= 0;

    private bool IsNightNow() => IsNight(CurrentTimeOfDay());

    private static TimeSpan CurrentTimeOfDay() =>
        Game.CurrentCenter?.CenterTimeController.CenterTimeOfDay
        ?? throw new InvalidOperationException("Night attacks need a loaded base's clock.");
}
