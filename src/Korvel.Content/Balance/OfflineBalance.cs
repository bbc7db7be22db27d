using Korvel.Agents.Stats;
using Korvel.Offline.Settings;
using Korvel.Services.Intraday;

namespace Korvel.Content.Balance;

/// <summary>
/// How a base's time away is worked out. The recruits' day mirrors the live schedule (shower, drill, free time,
/// dinner, evening, lights out) with the morning arrivals at the checkpoint, 30 real seconds to a game hour, 720 in
/// all. A night away is forty game days, so needs wear down far slower than in play (about 7 points a game day
/// against one dinner's 25 food): a well-kept base comes through, one without a kitchen still goes hungry.
/// </summary>
public static class OfflineBalance
{
    /// <summary>Eight real hours, forty game days: beyond that the base simply waits for the player.</summary>
    public const int MaximumOfflineMinutes = 480;

    /// <summary>A game hour of the recruits' day, in real seconds.</summary>
    public const int Hour = 30;

    public static OfflineSettings Settings() =>
        new()
        {
            _minimalAwayPeriodToCalculateOffline = 1,
            _maximumOfflinePeriodInMinutes = MaximumOfflineMinutes,
            _secondsInTick = 1,
            _decreaseNeedsPerSecond = -0.01f,
            _barrackMovementModifier = 0.8f,
            // Raw needs, not rates: near two over a need's maximum keeps a half-fed recruit from rolling at all.
            _desertionOfflineBalancingModifier = 2 / RecruitsBalance.NeedMax,
            _bedsNumberModifierForShowerTime = 1,
            _bathTimeModifier = 0.5f,
            _kitchenPhaseDuration = 4 * Hour,
            _diningWalkTimeModifier = 6,
            _timeToGetFromDiningToBarracks = 4,
            _dinnerQueueModifier = 0.5f,
            _trainingMovementModifier = 0.8f,
            _freeTimeHealModifier = 0.5f,
            _timeToGetFromBarracksToTraining = 6,
            _infirmaryEfficiency = 0.5f,
            _recruitStatsConfig = new AgentStatsConfig
            {
                health = StatInitialValue.Constant(20),
                power = StatInitialValue.Constant(8),
                speed = StatInitialValue.Constant(5),
                perception = StatInitialValue.Constant(7),
                armor = StatInitialValue.Constant(0),
            },
            _offlineCombatSettings = new OfflineCombatSettings
            {
                WMod = 0.5f,
                ArmMod = 1.05f,
                CombatDifficultyModifier = 0.8f,
                MinPlayerPowerModifier = 0.85f,
                MaxPlayerPowerModifier = 1.25f,
                HPLostPercentModifier = 0.3f,
                DamageInstancesCountModifier = 0.5f,
                DamageInstanceModifier = 1,
            },
            _enemyData = new OfflineEnemyData
            {
                Name = "OfflineEnemies",
                EnemyDatas =
                [
                    new EnemyData(weight: 6, danger: 2, eventPoints: 1),
                    new EnemyData(weight: 3, danger: 3.5f, eventPoints: 2),
                    new EnemyData(weight: 1, danger: 6, eventPoints: 4),
                ],
            },
            _phases =
            [
                Phase(OfflinePhaseType.Shower, 6, 1, combat: false),
                Phase(OfflinePhaseType.Training, 7, 1, combat: true),
                Phase(OfflinePhaseType.RecruitSpawn, LivingBalance.ArrivalHour, 1, combat: false),
                Phase(OfflinePhaseType.Training, 9, 4, combat: true),
                Phase(OfflinePhaseType.FreeTime, 13, 4, combat: true),
                Phase(OfflinePhaseType.Dinner, 17, 3, combat: false),
                Phase(OfflinePhaseType.FreeTime, 20, 2, combat: true),
                // Lights out runs past midnight into the morning's shower.
                Phase(OfflinePhaseType.Sleep, 22, 8, combat: false),
            ],
            // The player comes back to the day: a return that ends at lights out wakes up to a moment of the day.
            allowedRanges = [new TimeRange(new IntradayTime(6, 0), new IntradayTime(21, 59))],
        };

    private static PhaseInfo Phase(OfflinePhaseType type, int startHour, int hours, bool combat) =>
        new(type, new IntradayTime(startHour, 0), hours * Hour, combat, hours * Hour);
}
