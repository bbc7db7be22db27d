/*
 * Turns a phase type and its length into a simulator: a switch picks the builder, which derives
 * rates, times and portions from the settings and the base snapshot they hold. Daily builders hand
 * their members to Daily, which wraps them in one container between need decay and the desertion
 * and infirmary steps. Combat and recruit spawning skip that wrapper and ignore the length. The
 * logger is not written to here but passed on to the combat and rank-up simulators. Rank settings
 * are the exception to the snapshot: they are read from the game's current base.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Combat;
using Korvel.Offline.Inputs;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Planning;

/// <summary>
/// Builds what the recruits live through in one phase of the time away, with its numbers taken from the snapshot of
/// the base as it stood when the run began.
/// </summary>
public sealed class OfflinePhaseSimulatorFactory(
    OfflinePhaseSimulatorFactorySettings settings,
    IOfflineLogger offlineLogger
)
{
    /// <summary>Beds per bed facility.</summary>
    public const int NumberOfBedsInFacility = 2;

    private static readonly ModuleType[] BarracksModules =
    [
        ModuleType.LivingRoom,
        ModuleType.Hall,
        ModuleType.Bathroom,
    ];
    private static readonly ModuleType[] TrainingModules = [ModuleType.TrainingModule, ModuleType.ShootingGroundModule];

    private readonly OfflinePhaseSimulatorFactorySettings _settings = settings;
    private readonly IOfflineLogger _offlineLogger = offlineLogger;

    private CenterStatusData Center => _settings.CenterStatusData;

    /// <summary>
    /// None has no builder and throws, as does an undefined value.
    /// </summary>
    public IRecruitsPhaseSimulator GetRecruitsPhaseSimulator(OfflinePhaseType phaseType, int numberOfSeconds) =>
        phaseType switch
        {
            OfflinePhaseType.Sleep => GetRecruitSleepPhaseSimulator(numberOfSeconds),
            OfflinePhaseType.FreeTime => GetRecruitFreeTimePhaseSimulator(numberOfSeconds),
            OfflinePhaseType.Dinner => GetRecruitDinnerPhaseSimulator(numberOfSeconds),
            OfflinePhaseType.Shower => GetRecruitShowerPhaseSimulator(numberOfSeconds),
            OfflinePhaseType.Training => GetRecruitTrainingPhaseSimulator(numberOfSeconds),
            OfflinePhaseType.Combat => GetRecruitCombatSimulator(),
            OfflinePhaseType.RecruitSpawn => GetRecruitSpawnSimulator(),
            _ => throw new ArgumentOutOfRangeException(nameof(phaseType), phaseType, null),
        };

    /// <summary>
    /// Sleepers get the living rooms' summed effect, whereas free time averages over the built
    /// barracks rooms.
    /// </summary>
    public IRecruitsPhaseSimulator GetRecruitSleepPhaseSimulator(int numberOfSeconds) =>
        Daily(
            numberOfSeconds,
            new FacilitiesEffectSimulator(GetModulePassiveEffectsPerSecond(ModuleType.LivingRoom), numberOfSeconds),
            new SleepRecruitsPhaseActiveSimulator(
                Center,
                numberOfSeconds,
                _settings.GuildsStatusData.SergeantsStatusData
            )
        );

    public IRecruitsPhaseSimulator GetRecruitFreeTimePhaseSimulator(int numberOfSeconds) =>
        Daily(
            numberOfSeconds,
            new FacilitiesEffectSimulator(BarracksEffectPerSecond(), numberOfSeconds),
            FreeTime(numberOfSeconds)
        );

    public IRecruitsPhaseSimulator GetRecruitDinnerPhaseSimulator(int numberOfSeconds)
    {
        // The walk back belongs to neither share, so dining and barracks seconds can add up to
        // less than the phase, while decay still runs over its whole length.
        var quantities = CalculateDinner(numberOfSeconds);
        return Daily(
            numberOfSeconds,
            new FacilitiesEffectSimulator(
                GetModulePassiveEffectsPerSecond(ModuleType.Dining),
                quantities.DiningSeconds
            ),
            new FacilitiesEffectSimulator(BarracksEffectPerSecond(), quantities.BarracksSeconds),
            new DiningRecruitsPhaseActiveSimulator(
                Center,
                quantities.FoodCount,
                CalculateFoodEffect(),
                quantities.HungryModifier
            ),
            FreeTime(quantities.BarracksSeconds)
        );
    }

    public IRecruitsPhaseSimulator GetRecruitShowerPhaseSimulator(int numberOfSeconds)
    {
        var showerTime = CalculateShowerTime();
        // A 300-second phase with 120 seconds of showers and a modifier of 1.5 leaves 300 - 180 =
        // 120 seconds of rest; the floor of 0 stops long showers from giving negative free time.
        var restSeconds = (int)MathF.Max(0, numberOfSeconds - _settings.BathTimeModifier * showerTime);
        // Showers that outlast the phase scale down: 400 seconds of them in a 300-second phase
        // give 0.75. The cast keeps the division from truncating to 0.
        var penalty = showerTime < numberOfSeconds ? 1f : numberOfSeconds / (float)showerTime;
        return Daily(
            numberOfSeconds,
            new FacilitiesEffectSimulator(GetModulePassiveEffectsPerSecond(ModuleType.Bathroom), showerTime),
            new FacilitiesEffectSimulator(BarracksEffectPerSecond(), restSeconds),
            new ShowerRecruitsPhaseActiveSimulator(Center, showerTime, penalty),
            FreeTime(restSeconds)
        );
    }

    public IRecruitsPhaseSimulator GetRecruitTrainingPhaseSimulator(int numberOfSeconds)
    {
        var sergeants = _settings.GuildsStatusData.SergeantsStatusData.Sergeants.Count;
        // Without a sergeant or an interactable training facility the phase is spent as free time,
        // yet the training rooms' passive effect and the rank-up step below still apply.
        IRecruitsPhaseSimulator activity =
            sergeants > 0 && CenterHasActiveTrainingFacilities()
                ? new TrainingRecruitsPhaseActiveSimulator(
                    Center,
                    // A phase shorter than the walk to the drill trains for nothing rather than for negative seconds.
                    Math.Max(0, numberOfSeconds - _settings.TimeToGetFromBarracksToTraining),
                    _settings.TrainingMovementModifier,
                    sergeants
                )
                : FreeTime(numberOfSeconds);
        return Daily(
            numberOfSeconds,
            new FacilitiesEffectSimulator(
                GetAveragePassiveEffectsPerSecondForMultipleModules(TrainingModules),
                numberOfSeconds
            ),
            activity,
            new RecruitRankUpSimulator(RankSettings(), _offlineLogger)
        );
    }

    /// <summary>
    /// Returned without the daily wrapper, so an attack adds no need decay, desertion or infirmary
    /// step of its own.
    /// </summary>
    public IRecruitsPhaseSimulator GetRecruitCombatSimulator() =>
        new CombatSimulator(
            _settings.GuildsStatusData,
            _settings.CombatEquipmentData,
            _settings.OfflineEnemyData,
            _settings.OfflineCombatSettings,
            _offlineLogger,
            Center
        );

    public IRecruitsPhaseSimulator GetRecruitSpawnSimulator() =>
        new RecruitSpawnSimulator(
            new GeneratedRecruitDataProvider(_settings.RecruitSettings, _settings.AgentStatsConfig),
            Center,
            NumberOfBedsInFacility,
            _settings.RecruitGenerationSettings
        );

    /// <summary>The area-effect facilities of the module type, per second; none gives nothing.</summary>
    public NeedsInfo GetModulePassiveEffectsPerSecond(ModuleType type)
    {
        var sum = default(NeedsInfo);
        var any = false;
        foreach (var facility in Center.GetFacilitiesInModule(type))
        {
            if (!facility.IsAreaEffect)
                continue;
            sum += facility.NeedsEffects;
            any = true;
        }
        // Effects are given per tick, so two area facilities worth 3 and 1 with a 2-second tick
        // yield (3 + 1) / 2 = 2 per second.
        return any ? sum / _settings.SecondsInTick : default;
    }

    /// <summary>A built room without area effects still counts, and lowers the average of the others.</summary>
    public NeedsInfo GetAveragePassiveEffectsPerSecondForMultipleModules(ModuleType[] types)
    {
        // The divisor is the number of built modules, not the number of types asked for: rates
        // adding up to 6 over three built modules give 2. Returning early on 0 avoids dividing by
        // it.
        var built = Center.GetNumberOfBuiltModulesOfType(types);
        if (built == 0)
            return default;
        var sum = default(NeedsInfo);
        foreach (var type in types)
            sum += GetModulePassiveEffectsPerSecond(type);
        return sum / built;
    }

    /// <summary>
    /// An estimate from bed capacity, not a head count: five bed facilities and a modifier of 0.8
    /// give 0.8 * 2 * 5 = 8. Both the shower time and the dinner queue rest on it, so a change here
    /// moves both.
    /// </summary>
    public float GetAverageNumberOfRecruits() =>
        _settings.BedsNumberModifierForShowerTime
        * NumberOfBedsInFacility
        * Center.GetFacilitiesCountInModules(ModuleType.LivingRoom, FacilityType.Living_Room_Bed);

    public int CalculateShowerTime()
    {
        var showers = Center
            .GetFacilitiesInModule(ModuleType.Bathroom)
            .Where(facility => facility.Type == FacilityType.Bathroom_Shower)
            .ToList();
        // Besides dividing by zero, going on without showers would make Average throw on the empty
        // list.
        if (showers.Count == 0)
            return 0;
        // A part-filled round takes as long as a full one: 9 recruits at 4 showers need 3 rounds,
        // which at an average of 20 seconds makes 60.
        var rounds = (int)MathF.Ceiling(GetAverageNumberOfRecruits() / showers.Count);
        return (int)(showers.Average(shower => shower.Time) * rounds);
    }

    /// <summary>A meal is everything the kitchen's facilities give, added up.</summary>
    public NeedsInfo CalculateFoodEffect()
    {
        var sum = default(NeedsInfo);
        foreach (var facility in Center.GetFacilitiesInModule(ModuleType.Kitchen))
            sum += facility.NeedsEffects;
        return sum;
    }

    public int CalculateFoodCount()
    {
        var stoves = Center
            .GetFacilitiesInModule(ModuleType.Kitchen)
            .Where(facility => facility.IsInteractable)
            .ToList();
        if (stoves.Count == 0)
            return 0;
        // Uses the configured kitchen duration, not the length of the dinner phase, so a longer
        // dinner cooks no more. With 300 seconds and stoves averaging 45, each cook finishes 6
        // whole portions, and two cooks make 12.
        var portionsPerCook = (int)MathF.Floor(_settings.KitchenPhaseDuration / stoves.Average(stove => stove.Time));
        return _settings.GuildsStatusData.CooksData.Count * portionsPerCook;
    }

    public float CalculateEatingTime()
    {
        var tables = Center
            .GetFacilitiesInModule(ModuleType.Dining)
            .Where(facility => facility.Type == FacilityType.Dining_Table)
            .ToList();
        return tables.Count == 0 ? 0 : tables.Average(table => table.Time);
    }

    /// <summary>None when the dining room has no working serving desk.</summary>
    public float? ServingTime() =>
        Center.GetFacilitiesInModule(ModuleType.Dining).FirstOrDefault(f => f.Type == FacilityType.Dining_Desk)?.Time;

    /// <summary>
    /// One interactable facility in either training module is enough.
    /// </summary>
    public bool CenterHasActiveTrainingFacilities() =>
        TrainingModules.Any(type => Center.GetFacilitiesInModule(type).Any(facility => facility.IsInteractable));

    /// <summary>How long a dinner keeps the recruits in the dining room, and how many of them get a meal.</summary>
    public DinnerQuantities CalculateDinner(int numberOfSeconds)
    {
        var s = (float)numberOfSeconds;
        var walkBack = _settings.TimeToGetFromDiningToBarracks;
        var eatingTime = CalculateEatingTime();
        // Without a serving desk nobody queues and nothing is served; the recruits still walk in, sit and go back.
        if (ServingTime() is not { } servingTime)
        {
            // The share of 1 feeds nobody here, because the portion count beside it is 0.
            var dining = (int)MathF.Min(s, _settings.DiningWalkTimeModifier + eatingTime);
            return new DinnerQuantities(dining, (int)MathF.Max(0, s - dining - walkBack), 1, 0);
        }

        var foodCount = CalculateFoodCount();
        var cooks = _settings.GuildsStatusData.CooksData;
        // The cooks' average work shortens each serving, and the clamp keeps quick cooks from
        // producing a negative wait. A crowd of 8, a serving time of 20 and an average work of 5
        // give 8 * 15 = 120 seconds.
        var waiting = GetAverageNumberOfRecruits() * MathF.Max(servingTime - cooks.AverageWork, 0);
        // Must come before the division by the cook count below. The food count is 0 in this
        // branch too, as it is multiplied by the same count.
        if (cooks.Count == 0)
        {
            // Nobody serves: an estimated crowd waits the whole phase, no crowd at all does not wait.
            return waiting > 0
                ? new DinnerQuantities(numberOfSeconds, 0, 0, foodCount)
                : new DinnerQuantities(0, (int)MathF.Max(0, s - walkBack), 1, foodCount);
        }
        var queue = waiting / cooks.Count;
        // Continuing with two cooks, the queue is 60; a walk of 10, eating time of 30 and queue
        // modifier of 0.5 give 70 dining seconds. In a 300-second phase with a walk back of 20,
        // 210 remain for the barracks.
        var diningSeconds = (int)
            MathF.Min(s, _settings.DiningWalkTimeModifier + eatingTime + queue * _settings.DinnerQueueModifier);
        var barracksSeconds = (int)MathF.Max(0, s - diningSeconds - walkBack);
        // Compares the queue before its modifier is applied: 400 seconds of queue in a 300-second
        // phase give 0.75. The dining simulator multiplies the portions by this, so 12 portions
        // feed at most 9 recruits.
        var hungry = queue > s ? s / queue : 1f;
        return new DinnerQuantities(diningSeconds, barracksSeconds, hungry, foodCount);
    }

    private NeedsInfo BarracksEffectPerSecond() => GetAveragePassiveEffectsPerSecondForMultipleModules(BarracksModules);

    private FreeTimeRecruitsPhaseActiveSimulator FreeTime(int numberOfSeconds) =>
        new(Center, numberOfSeconds, _settings.BarrackMovementModifier, _settings.FreeTimeHealModifier);

    /// <summary>A daily phase: the decay first, then the given members, then desertion and the infirmary.</summary>
    private RecruitsPhaseSimulatorContainer Daily(int numberOfSeconds, params IRecruitsPhaseSimulator[] members)
    {
        var list = new List<IRecruitsPhaseSimulator>(members.Length + 3)
        {
            new RecruitNeedsDecreaseSimulator(_settings.NeedsDecreasePerSecond, numberOfSeconds),
        };
        list.AddRange(members);
        // Desertion judges the needs themselves, so it has to follow the decay and the members
        // that refill them; placed earlier, it would miss this phase's meals and room effects.
        list.Add(new DeserterSimulator(_settings.DesertionOfflineSettings, numberOfSeconds));
        list.Add(new InfirmarySimulatior(_settings, numberOfSeconds));
        return new RecruitsPhaseSimulatorContainer(list);
    }

    /// <summary>
    /// Runs whenever a training phase is built, even one that falls back to free time, so a current
    /// base must exist by then.
    /// </summary>
    private static Korvel.Recruits.Ranks.RankSettings RankSettings() =>
        Game.CurrentCenter?.RankSettings ?? throw new InvalidOperationException("No base is current to rank up in.");
}
