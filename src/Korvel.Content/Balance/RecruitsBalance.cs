using Korvel.Agents.Needs;
using Korvel.Bases.Centers;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Needs;
using Korvel.Recruits.Ranks;

namespace Korvel.Content.Balance;

/// <summary>
/// How fast recruits' needs wear down and how far they climb the ranks. A need that reaches 0 makes its recruit
/// desert at once, so the clock is gentle: a recruit nobody cares for keeps going for about two game days (some 24
/// real minutes) before the first need runs out.
/// </summary>
public static class RecruitsBalance
{
    public const float NeedMax = 100;

    /// <summary>New and reloaded recruits start with their needs this full.</summary>
    public const float NeedsStartShare = 0.8f;

    /// <summary>Four ticks of half a point an hour: 48 points a game day.</summary>
    public static RecruitNeedsMechanicSettings NeedsClock() =>
        new() { numberOfTicksPerInGameHour = 4, decreasePerTick = 0.5f };

    /// <summary>
    /// A recruit whose needs average below half full rolls each game hour; three successes more than failures and it
    /// walks out. Needs below 30 or 10 keep it at least one or two steps along.
    /// </summary>
    public static DesertionMechanicSettings Desertion() =>
        new()
        {
            needEdgeValue = 0.5f,
            balancingModifier = 0.75f,
            maxNumberOfFailedRolls = 3,
            colors =
            [
                new Color(0.45f, 0.78f, 0.38f),
                new Color(0.93f, 0.80f, 0.30f),
                new Color(0.95f, 0.55f, 0.22f),
                new Color(0.86f, 0.24f, 0.20f),
            ],
            WarningNeedThreshold = 30,
            MinWarningUnrest = 1,
            CriticalNeedThreshold = 10,
            MinCriticalUnrest = 2,
        };

    public static NeedsInfo NeedMaxima => new(NeedMax, NeedMax, NeedMax);

    /// <summary>
    /// Training points are the base values of health, power, speed and perception together; a new recruit brings
    /// some 40, and each rank asks for more of them than the one before.
    /// </summary>
    public static RankSettings Ranks(int maxRank, int startingRankForMissions) =>
        new()
        {
            ranksData = Ladder(maxRank),
            maxRankForCenter = maxRank,
            StartingRankForMissions = startingRankForMissions,
        };

    private static readonly int[] Thresholds = [55, 75, 95, 135, 180];

    private static RankData[] Ladder(int ranks) =>
        [.. Enumerable.Range(0, ranks).Select(rank => new RankData(rank, Thresholds[rank]))];
}
