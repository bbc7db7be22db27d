/*
 * Gathers what a run's phase simulators are built from: the authored settings given to the
 * constructor, and the snapshots and live settings assigned afterwards.
 * OfflineController.BuildRunSettings fills the latter in an object initializer, and the result
 * goes to OfflinePhaseSimulatorFactory. The read-only properties below them store nothing and
 * forward to Settings on each access.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Offline.Combat;
using Korvel.Offline.Settings;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Arrival;

namespace Korvel.Offline.Inputs;

/// <summary>Everything one run, or one skip of time, works from; built fresh for it.</summary>
public sealed class OfflinePhaseSimulatorFactorySettings(OfflineSettings settings)
{
    public OfflineSettings Settings { get; } = settings;
    /// <summary>
    /// The null! defaults only satisfy the compiler: an unassigned property stays null until
    /// something uses it, so set all six before handing the object over.
    /// </summary>
    public CenterStatusData CenterStatusData { get; set; } = null!;
    /// <summary>
    /// OfflineController passes this same instance to RunPhases, so sergeants whom DeathInterpreter
    /// removes after a phase are gone here too.
    /// </summary>
    public GuildsStatusData GuildsStatusData { get; set; } = null!;
    public DesertionOfflineSettings DesertionOfflineSettings { get; set; } = null!;
    public RecruitSettingsComponent RecruitSettings { get; set; } = null!;
    public RecruitGenerationSettings RecruitGenerationSettings { get; set; } = null!;
    public CombatEquipmentData CombatEquipmentData { get; set; } = null!;

    public float NeedsDecreasePerSecond => Settings.DecreaseNeedsPerSecond;
    public float SecondsInTick => Settings.SecondsInTick;
    public float BarrackMovementModifier => Settings.BarrackMovementModifier;
    public float FreeTimeHealModifier => Settings.FreeTimeHealModifier;
    public float BathTimeModifier => Settings.BathTimeModifier;
    public float BedsNumberModifierForShowerTime => Settings.BedsNumberModifierForShowerTime;
    public int KitchenPhaseDuration => Settings.KitchenPhaseDuration;
    public float DiningWalkTimeModifier => Settings.DiningWalkTimeModifier;
    public float TimeToGetFromDiningToBarracks => Settings.TimeToGetFromDiningToBarracks;
    public float DinnerQueueModifier => Settings.DinnerQueueModifier;
    public float TrainingMovementModifier => Settings.TrainingMovementModifier;
    public int TimeToGetFromBarracksToTraining => Settings.TimeToGetFromBarracksToTraining;
    public float InfirmaryEfficiency => Settings.InfirmaryEfficiency;
    public AgentStatsConfig AgentStatsConfig => Settings.RecruitStatsConfig;
    public OfflineCombatSettings OfflineCombatSettings => Settings.OfflineCombatSettings;
    public OfflineEnemyData OfflineEnemyData => Settings.EnemyData;
}
