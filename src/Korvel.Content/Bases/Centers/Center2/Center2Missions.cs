using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Content.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using static Korvel.Content.Combat.Missions.MissionMapBlueprints;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Fort Ashby's mission map, down the ridge towards the third base. A party is only as strong as the barracks that
/// house it, so the goals climb from the first base's middle to about its end, and the map holds a full
/// garrison about five hours; the pay grows far past the first base's.
/// </summary>
public static class Center2Missions
{
    /// <summary>The map's blueprint name; saves hold its id, so it never changes.</summary>
    public const string MapName = "Center2MissionMap";

    /// <summary>The hexes from the fort towards the third base, in order; the last one touches the finish.</summary>
    public static readonly Vector2Int[] Path = [new(1, 0), new(2, 0), new(3, -1), new(4, -1), new(5, -2)];

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        FromBase(
            CenterType.Center2,
            path: Path,
            next: Base(CenterType.Center3, 6, -2),
            missions:
            [
                Mission(1, 0, Stat.Power, 27, Cash(1500, income: 60)),
                Mission(0, 1, Stat.Speed, 13, Gold(10)),
                Mission(1, -1, Stat.Perception, 27, Cash(1600, income: 60)),
                Mission(0, -1, Stat.MaxHp, 33, Card(CardRarity.Uncommon)),
                Mission(-1, 1, Stat.Power, 27, Cash(1700, income: 70)),
                Mission(-1, 0, Stat.Perception, 27, Cash(1700, income: 70)),
                Mission(2, 0, Stat.MaxHp, 47, Cash(2000, income: 80)),
                Mission(2, -1, Stat.Speed, 21, Gold(15), special: true),
                Mission(1, 1, Stat.Perception, 33, Cash(2100, income: 85)),
                Mission(2, -2, Stat.Power, 33, Cash(2200, income: 90)),
                Mission(3, -1, Stat.Power, 42, Cash(2600, income: 100)),
                Mission(3, 0, Stat.Speed, 29, Card(CardRarity.Rare)),
                Mission(3, -2, Stat.MaxHp, 59, Gold(20), special: true),
                Mission(0, 2, Stat.Power, 42, Cash(2400, income: 95)),
                Mission(-1, 2, Stat.MaxHp, 59, Cash(2400, income: 95)),
                Mission(2, 1, Stat.Perception, 42, Cash(2800, income: 110)),
                Mission(4, -1, Stat.Perception, 50, Cash(3200, income: 125)),
                Mission(4, -2, Stat.Power, 59, Cash(3300, income: 130)),
                Mission(4, 0, Stat.MaxHp, 73, Gold(30), special: true),
                Mission(3, -3, Stat.Speed, 35, Card(CardRarity.Rare)),
                Mission(5, -2, Stat.MaxHp, 78, Cash(4000, income: 160)),
                Mission(5, -3, Stat.Power, 66, Cash(4000, income: 160)),
                Mission(5, -1, Stat.Speed, 50, Gold(40), special: true),
                Mission(1, 2, Stat.Perception, 50, Cash(3000, income: 115)),
                Mission(4, -3, Stat.Perception, 59, Card(CardRarity.Epic)),
                Mission(6, -3, Stat.Power, 73, Cash(4800, income: 190)),
                Mission(6, -1, Stat.Perception, 73, Cash(4800, income: 190)),
            ]
        );
}
