using Korvel.Combat.Attacks;
using Korvel.Services.Timers;

namespace Korvel.Combat.Starters;

/// <summary>Decides when a base's next attack falls due, raises its alert and asks for the fight to start.</summary>
public interface IStarterCombatBehaviour
{
    ReactiveProperty<bool> ShowCombatAlert { get; }
    ReactiveProperty<bool> IsActive { get; }
    ReactiveProperty<bool> IsCombatInAnyPhase { get; }
    ReactiveProperty<bool> IsCombatInActivePhase { get; }
    CombatGlobalSettings Settings { get; }
    ICombatStrongSettings StrongSettings { get; }
    CombatGlobalStatus Status { get; }

    /// <summary>Takes "force" and answers whether a fight started.</summary>
    Func<bool, bool>? OnTryCombatStarted { get; set; }

    void DoStart();
    void DoStop();
    void Disable();
    void StartCombat();
    void ScheduleNextCombat(bool isFirstTime);
    void OnAttackTimer(ITimer timer);
    float CalculateMinutesTillNextCombatOnline();
    float CalculateMinutesTillNextCombatOffline();
    void UpdateAlarmTimerBonus();
}
