using Korvel.Combat.Attacks;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Starters;

/// <summary>Attacks after a random cooldown on the server clock, so the countdown runs on while the game is closed.</summary>
public sealed class TimerCombatBehaviour(
    CombatGlobalSettings settings,
    ICombatStrongSettings strongSettings,
    CombatGlobalStatus status
) : CombatStarterBase(settings, strongSettings, status)
{
    public override void DoStart()
    {
        TrackProgress();
        if (!_status.HasBeenActivatedBefore)
        {
            ScheduleNextCombat(true);
            _status.HasBeenActivatedBefore = true;
        }
        else if (_status.NextCombatTimer is not null)
            RestartTimer();
        else
            ScheduleNextCombat(false);
        IsActive.Value = true;
    }

    public override void ScheduleNextCombat(bool isFirstTime)
    {
        if (Game.CurrentCenter?.MissionMapController?.IsCenterFinished == true)
            return;
        SetAttackTimer(isFirstTime ? _settings.FirstTimeCombatCooldown : CalculateMinutesTillNextCombatOnline());
        StartAlarmTimer();
    }

    /// <summary>After a load, or after the mechanic was switched off and on: the countdown goes on where it stood.</summary>
    private void RestartTimer()
    {
        var timer = _status.NextCombatTimer!;
        // A stopped timer reports no time left, so the finish time is the only measure of what remains.
        var minutesLeft = (float)(timer.FinishTime - App.Time).TotalMinutes;
        if (minutesLeft < _settings.MinimalTimeTillCombatAfterLoad)
            SetAttackTimer(_settings.MinimalTimeTillCombatAfterLoad);
        else
            timer.Restart(OnAttackTimer);
        StartAlarmTimer();
    }

    public override void OnAttackTimer(ITimer timer)
    {
        if (OnTryCombatStarted is not { } tryStart || tryStart(false))
            return;
        ShowCombatAlert.Value = false;
        CancelAlarm();
        SetAttackTimer(_settings.AttackShiftIfCombatNotPossible);
    }

    public override float CalculateMinutesTillNextCombatOnline() =>
        Rng.Range(_settings.MinimalCombatCooldown, _settings.MaximumCombatCooldown);

    public override float CalculateMinutesTillNextCombatOffline() =>
        Rng.Range(_settings.MinimalCombatCooldownOffline, _settings.MaximumCombatCooldownOffline);
}
