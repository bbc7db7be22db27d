using Korvel.Agents.Stats;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offline.Settings;

/// <summary>
/// How a base's time away is worked out: the recruits' day laid over the absence, the rates of its rooms and walks,
/// the attacks, and where the clock may stand afterwards.
/// </summary>
[TypeAlias(TypeAlias.OfflineSettings)]
[ReadOnlyComponent]
public sealed class OfflineSettings : Component
{
    public int _minimalAwayPeriodToCalculateOffline;
    public int _maximumOfflinePeriodInMinutes;
    public float _secondsInTick = 1;

    /// <summary>Negative: what each need loses every second.</summary>
    public float _decreaseNeedsPerSecond;

    public float _barrackMovementModifier;
    public float _desertionOfflineBalancingModifier;
    public float _bedsNumberModifierForShowerTime;
    public float _bathTimeModifier;
    public int _kitchenPhaseDuration;
    public float _diningWalkTimeModifier;
    public float _timeToGetFromDiningToBarracks;
    public float _dinnerQueueModifier;
    public float _trainingMovementModifier;
    public float _freeTimeHealModifier;
    public int _timeToGetFromBarracksToTraining;
    public float _infirmaryEfficiency;
    public AgentStatsConfig _recruitStatsConfig = new();
    public OfflineCombatSettings _offlineCombatSettings = new();
    public OfflineEnemyData _enemyData = new();
    public PhaseInfo[] _phases = [];
    public TimeRange[] allowedRanges = [];

    public override TypeAlias TypeAlias => TypeAlias.OfflineSettings;

    /// <summary>Minutes away below which a return is no absence: nothing is worked out and nobody is welcomed back.</summary>
    public int MinimalAwayPeriodToCalculateOffline => _minimalAwayPeriodToCalculateOffline;

    public int MaximumOfflinePeriodInMinutes => _maximumOfflinePeriodInMinutes;
    public float SecondsInTick => _secondsInTick;
    public float DecreaseNeedsPerSecond => _decreaseNeedsPerSecond;
    public float BarrackMovementModifier => _barrackMovementModifier;
    public float DesertionOfflineBalancingModifier => _desertionOfflineBalancingModifier;
    public float BedsNumberModifierForShowerTime => _bedsNumberModifierForShowerTime;
    public float BathTimeModifier => _bathTimeModifier;
    public int KitchenPhaseDuration => _kitchenPhaseDuration;
    public float DiningWalkTimeModifier => _diningWalkTimeModifier;
    public float TimeToGetFromDiningToBarracks => _timeToGetFromDiningToBarracks;
    public float DinnerQueueModifier => _dinnerQueueModifier;
    public float TrainingMovementModifier => _trainingMovementModifier;
    public float FreeTimeHealModifier => _freeTimeHealModifier;
    public int TimeToGetFromBarracksToTraining => _timeToGetFromBarracksToTraining;
    public float InfirmaryEfficiency => _infirmaryEfficiency;
    public AgentStatsConfig RecruitStatsConfig => _recruitStatsConfig;
    public OfflineCombatSettings OfflineCombatSettings => _offlineCombatSettings;
    public OfflineEnemyData EnemyData => _enemyData;
    public PhaseInfo[] Phases => _phases;
}

public sealed class OfflineSettingsBuilder : ComponentBuilder<OfflineSettings>;
