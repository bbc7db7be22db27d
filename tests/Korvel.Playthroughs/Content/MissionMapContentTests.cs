/*
 * Reads the authored map once and checks it as data, without a scene. Hexes are pairs of
 * coordinates, and Touch and Ring turn them into neighbourhood and distance, on which the checks
 * of reach, path and rising rewards all rest.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Missions;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using MissionSettings = Korvel.Combat.MissionMaps.MissionSettings;

namespace Korvel.Playthroughs.Content;

/// <summary>The first base's mission map as authored: a whole map that leads to the second base and pays more further out.</summary>
public sealed class MissionMapContentTests
{
    /// <summary>
    /// The six steps to a touching hex. (1, 1) and (-1, -1) are left out because they lie two steps
    /// away in these coordinates.
    /// </summary>
    private static readonly Vector2Int[] Neighbours =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(1, -1),
        new(-1, 1),
    ];

    private static readonly Korvel.Combat.MissionMaps.MissionMapSettings Map = Center1Missions.Map();

    /// <summary>
    /// Steps from (0, 0) to the hex: (1, -1) gives (1 + 1 + 0) / 2 = 1, and (2, 1) gives (2 + 1 +
    /// 3) / 2 = 3.
    /// </summary>
    private static int Ring(Vector2Int hex) => (Math.Abs(hex.X) + Math.Abs(hex.Y) + Math.Abs(hex.X + hex.Y)) / 2;

    private static bool Touch(Vector2Int a, Vector2Int b) =>
        Array.IndexOf(Neighbours, new Vector2Int(b.X - a.X, b.Y - a.Y)) >= 0;

    [Fact]
    public void The_map_has_at_least_25_missions_on_their_own_hexes_all_reachable_from_the_base()
    {
        var start = Map.StartLocation.Position;
        var finish = Map.FinishLocation!.Position;
        var missions = Map.Missions.Select(mission => mission.Position).ToList();

        Assert.True(missions.Count >= 25, $"Only {missions.Count} missions.");
        // The two added are the start and the finish; a hex used twice by any of them makes the
        // distinct count smaller.
        Assert.Equal(missions.Count + 2, missions.Append(start).Append(finish).Distinct().Count());
        var reached = new HashSet<Vector2Int> { start };
        var frontier = new Queue<Vector2Int>([start]);
        // Spreads outwards from the start over missions only. Add returns false for a hex already
        // reached, so each is queued once and the loop ends.
        while (frontier.TryDequeue(out var hex))
            foreach (var next in missions.Where(next => Touch(hex, next) && reached.Add(next)))
                frontier.Enqueue(next);
        // The one added is the start. The finish is not among the missions, so it is checked on
        // its own below.
        Assert.Equal(missions.Count + 1, reached.Count);
        Assert.Contains(missions, mission => Touch(mission, finish));
        Assert.Equal(CenterType.Center2, Map.FinishLocation.CenterType);
    }

    [Fact]
    public void The_shortest_path_runs_hex_by_hex_over_missions_from_the_base_to_the_second_base()
    {
        var path = Map._shortestPath;
        var missions = Map.Missions.Select(mission => mission.Position).ToHashSet();

        Assert.NotEmpty(path);
        Assert.All(path, hex => Assert.Contains(hex, missions));
        Assert.True(Touch(Map.StartLocation.Position, path[0]));
        Assert.All(path.Zip(path.Skip(1)), pair =>
            Assert.True(Touch(pair.First, pair.Second), $"{pair} do not touch.")
        );
        Assert.True(Touch(path[^1], Map.FinishLocation!.Position));
        // A finish in ring n is n steps from (0, 0), and the last step lands on the finish itself,
        // which leaves n - 1 missions between. This counts on the base standing at (0, 0).
        Assert.Equal(Ring(Map.FinishLocation.Position) - 1, path.Length);
    }

    [Fact]
    public void Goals_and_rewards_rise_from_one_ring_to_the_next()
    {
        Stat[] stats = [Stat.MaxHp, Stat.Power, Stat.Speed, Stat.Perception];
        Assert.All(Map.Missions, mission =>
        {
            Assert.Contains(mission.MissionGoal.Stat, stats);
            Assert.True(mission.MissionGoal.Goal > 0);
            Assert.True(mission.MissionReward._isCard || mission.MissionReward.CurrencyAmount > 0);
        });

        // Takes every pair from different rings, not just neighbouring rings. Missions of the same
        // ring are free to differ either way.
        foreach (var nearer in Map.Missions)
        foreach (var further in Map.Missions.Where(further => Ring(further.Position) > Ring(nearer.Position)))
        {
            if (nearer.MissionGoal.Stat == further.MissionGoal.Stat)
                Assert.True(
                    nearer.MissionGoal.Goal < further.MissionGoal.Goal,
                    $"{Name(further)} is no harder than {Name(nearer)}."
                );
            // Cards may keep their rarity further out but not lose any. Other rewards of one type
            // must grow in amount, while their income may stay level. Rewards of different types
            // are not compared.
            if (nearer.MissionReward._isCard && further.MissionReward._isCard)
                Assert.True(
                    nearer.MissionReward.CardRarity <= further.MissionReward.CardRarity,
                    $"{Name(further)} pays a commoner card than {Name(nearer)}."
                );
            else if (nearer.MissionReward.RewardType == further.MissionReward.RewardType)
                Assert.True(
                    nearer.MissionReward.CurrencyAmount < further.MissionReward.CurrencyAmount
                        && nearer.MissionReward.Income <= further.MissionReward.Income,
                    $"{Name(further)} pays no more than {Name(nearer)}."
                );
        }
    }

    private static string Name(MissionSettings mission) => $"The mission at {mission.Position}";
}
