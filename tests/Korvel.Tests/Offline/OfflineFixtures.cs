/*
 * Builds the small facility, center, recruit and staff snapshots that tests hand to the offline
 * simulators. Callers pass only the values their case turns on and defaults fill the rest. Squad
 * repeats Recruit, and the shorter Center overload forwards to the longer one, so a changed
 * default reaches the tests that leave it out.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;

namespace Korvel.Tests.Offline;

/// <summary>Small snapshots of a base and its recruits for the time-away reckoning.</summary>
public static class OfflineFixtures
{
    /// <summary>
    /// The default time of 10 spreads an effect over ten seconds, so Heals(20) comes to 2 HP a
    /// second.
    /// </summary>
    public static FacilityStatusData Facility(
        FacilityType type,
        NeedsInfo needs = default,
        TrainedStatsInfo trained = default,
        float time = 10,
        bool interactable = true
    ) => new(type, needs, trained, isAreaEffect: false, isInteractable: interactable, time);

    public static TrainedStatsInfo Heals(float hp) => new(0, hp, 0, 0, 0);

    public static CenterStatusData Center(params (ModuleType Type, FacilityStatusData[] Facilities)[] modules) =>
        Center(CenterType.Center1, modules);

    public static CenterStatusData Center(
        CenterType type,
        params (ModuleType Type, FacilityStatusData[] Facilities)[] modules
    ) => new(type, [.. modules.Select(module => new ModuleStatusData(module.Type, () => module.Facilities))]);

    public static RecruitStatusData Recruit(float needs = 50, float hp = 100, float maxHp = 100) =>
        new()
        {
            Food = needs,
            MaxFood = 100,
            Joy = needs,
            MaxJoy = 100,
            Comfort = needs,
            MaxComfort = 100,
            CurrentHP = hp,
            MaxHP = maxHp,
            Rank = 0,
            MaxRank = 5,
        };

    /// <summary>
    /// Recruit runs once per index, so the squad holds separate records and changing one leaves the
    /// others alone.
    /// </summary>
    public static List<RecruitStatusData> Squad(int count, float needs = 50, float hp = 100) =>
        [.. Enumerable.Range(0, count).Select(_ => Recruit(needs, hp))];

    public static StaffMemberStatusData Staff(float hp = 100, float maxHp = 100) =>
        new() { CurrentHP = hp, MaxHP = maxHp };
}
