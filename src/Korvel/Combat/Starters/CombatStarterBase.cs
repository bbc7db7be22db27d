using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Starters;

/// <summary>What both starters share: the flags, the attack timer in the status and the alarm before it.</summary>
public abstract class CombatStarterBase(
    CombatGlobalSettings settings,
    ICombatStrongSettings strongSettings,
    CombatGlobalStatus status
) : IStarterCombatBehaviour
{
    protected readonly CombatGlobalSettings _settings = settings;
    protected readonly CombatGlobalStatus _status = status;
    protected readonly ICombatStrongSettings _strongSettings = strongSettings;
    protected ManagedTimer? _combatAlarmTimer;
    protected IDisposable? _disposable;
    protected float _alarmTimerBonusSeconds;

    public ReactiveProperty<bool> ShowCombatAlert { get; } = new(false);
    public ReactiveProperty<bool> IsActive { get; } = new(false);
    public ReactiveProperty<bool> IsCombatInAnyPhase { get; } = new(false);
    public ReactiveProperty<bool> IsCombatInActivePhase { get; } = new(false);
    public CombatGlobalSettings Settings => _settings;
    public ICombatStrongSettings StrongSettings => _strongSettings;
    public CombatGlobalStatus Status => _status;
    public Func<bool, bool>? OnTryCombatStarted { get; set; }

    public abstract void DoStart();

    public abstract void ScheduleNextCombat(bool isFirstTime);

    public abstract void OnAttackTimer(ITimer timer);

    public abstract float CalculateMinutesTillNextCombatOnline();

    public abstract float CalculateMinutesTillNextCombatOffline();

    /// <summary>The night starter shows the alert only if it fires at night.</summary>
    protected virtual bool MayShowAlert() => true;

    public void DoStop()
    {
        if (!IsActive.Value)
            return;
        IsActive.Value = false;
        ShowCombatAlert.Value = false;
        CancelAlarm();
        // Kept in the status, so the next start resumes the countdown.
        _status.NextCombatTimer?.Cancel();
    }

    public void Disable()
    {
        _status.NextCombatTimer?.Cancel();
        CancelAlarm();
        _disposable?.Dispose();
        _disposable = null;
    }

    public void StartCombat()
    {
        ShowCombatAlert.Value = false;
        IsCombatInAnyPhase.Value = true;
        CancelAlarm();
        _status.NextCombatTimer?.Cancel();
        _status.NextCombatTimer = null;
    }

    public void UpdateAlarmTimerBonus()
    {
        if (_combatAlarmTimer is { State: SimpleTimerState.Active } alarm && alarm.TimeLeft() > TimeSpan.Zero)
            StartAlarmTimer();
    }

    /// <summary>
    /// Feeds the base's progress into the difficulty, now and at every change: the further the mission map has got,
    /// the harder the attacks.
    /// </summary>
    protected void TrackProgress()
    {
        _disposable?.Dispose();
        _disposable = null;
        var progress = Game.CurrentCenter is { } center
            ? Korvel.Bases.Centers.ProgressSwitcher.GetProgressByType(center.CenterType)
            : null;
        if (progress is null)
            return;
        _disposable = progress.Points.Subscribe((Starter: this, Progress: progress), static (_, state) =>
            state.Starter.UpdateProgress(state.Progress)
        );
    }

    /// <summary>A map with no way to its finish has no progress to give; the authored difficulty stands.</summary>
    private void UpdateProgress(IProgressable progress)
    {
        if (progress.MaxPoints > 0)
            _strongSettings.DoUpdateProgress(progress.CalculateProgressPercent());
    }

    /// <summary>A new server-clock attack timer in the status, replacing any earlier one.</summary>
    protected void SetAttackTimer(float minutes)
    {
        _status.NextCombatTimer?.Cancel();
        _status.NextCombatTimer = Game.TimeSystem.AddTimer(minutes * 60, OnAttackTimer);
    }

    protected void StartAlarmTimer()
    {
        if (_settings.AlertTime == 0 || _status.NextCombatTimer is not { } attack)
            return;
        CancelAlarm();
        _alarmTimerBonusSeconds = 0;
        if (Game.CurrentCenter is { HasDefenseTowers: true } center)
            foreach (var tower in center.DefenseTowerControllers)
                if (tower.IsTowerAlive.CurrentValue)
                    _alarmTimerBonusSeconds += tower.AlarmTimerBonus;
        var t = (float)attack.TimeLeft().TotalSeconds - _settings.AlertTime * 60 - _alarmTimerBonusSeconds;
        if (t < 0)
        {
            ShowCombatAlert.Value = true;
            return;
        }
        ShowCombatAlert.Value = false;
        _combatAlarmTimer = new ManagedTimer(t, 1, _ => OnAlarm());
        _combatAlarmTimer.Start();
    }

    private void OnAlarm()
    {
        if (MayShowAlert())
            ShowCombatAlert.Value = true;
    }

    protected void CancelAlarm()
    {
        _combatAlarmTimer?.Cancel();
        _combatAlarmTimer = null;
    }
}
