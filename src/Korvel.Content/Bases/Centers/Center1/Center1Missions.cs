using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Content.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using static Korvel.Content.Combat.Missions.MissionMapBlueprints;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The first base's mission map. A fresh recruit has about 20 health, 8 power, 5 speed and 7 perception, so the first three
/// recruits clear one of the first hexes in one trip and the later ones take several trips or trained recruits. A
/// base houses up to eight recruits and missions keep those they take, so the whole map asks for some hundred recruits.
/// </summary>
public static class Center1Missions
{
    /// <summary>The map's blueprint name; saves hold its id, so it never changes.</summary>
    public const string MapName = "Center1MissionMap";

    /// <summary>The hexes from the base towards the second base, in order; the last one touches the finish.</summary>
    public static readonly Vector2Int[] Path =
    [
        new(1, 0),
        new(2, -1),
        new(3, -1),
        new(4, -2),
        new(5, -2),
        new(6, -3),
        new(7, -3),
        new(8, -4),
        new(9, -4),
        new(10, -5),
        new(11, -5),
        new(12, -6),
        new(13, -6),
    ];

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        FromBase(
            CenterType.Center1,
            path: Path,
            next: Base(CenterType.Center2, 14, -7),
            // Ring by ring outward from the base: the goals and the pay rise with the distance. The missions near the
            // camp keep their places, since saves hold the missions by position.
            missions:
            [
                Mission(1, 0, Stat.Power, 20, Cash(300, income: 20)),
                Mission(0, 1, Stat.Speed, 12, Gold(5)),
                Mission(1, -1, Stat.Perception, 20, Cash(400, income: 20)),
                Mission(2, -1, Stat.MaxHp, 45, Cash(500, income: 30)),
                Mission(2, 0, Stat.Power, 35, Gold(10), special: true),
                Mission(1, 1, Stat.Perception, 30, Cash(600, income: 30)),
                Mission(3, -1, Stat.Speed, 25, Cash(800, income: 40)),
                Mission(3, -2, Stat.Power, 45, Gold(15), special: true),
                Mission(3, 0, Stat.Perception, 40, Cash(1000, income: 50)),
                Mission(4, -2, Stat.MaxHp, 65, Cash(1200, income: 60)),
                Mission(4, -1, Stat.Power, 55, Gold(25), special: true),
                Mission(0, -1, Stat.Speed, 15, Card(CardRarity.Common)),
                Mission(-1, 1, Stat.MaxHp, 30, Cash(350, income: 20)),
                Mission(-1, 0, Stat.Perception, 20, Cash(350, income: 15)),
                Mission(1, -2, Stat.Power, 30, Cash(500, income: 25)),
                Mission(-1, 2, Stat.Speed, 20, Cash(550, income: 25)),
                Mission(0, 2, Stat.MaxHp, 50, Gold(10), special: true),
                // The road to Fort Ashby: one hex after another east of the camp, each harder and better paid than
                // the last, so the way to the next base runs the map's length.
                Mission(5, -2, Stat.Speed, 30, Cash(1225, income: 60)),
                Mission(6, -3, Stat.Perception, 45, Card(CardRarity.Rare)),
                Mission(7, -3, Stat.Power, 62, Cash(1250, income: 61)),
                Mission(8, -4, Stat.MaxHp, 72, Gold(26), special: true),
                Mission(9, -4, Stat.Speed, 35, Cash(1275, income: 62)),
                Mission(10, -5, Stat.Perception, 50, Cash(1300, income: 63)),
                Mission(11, -5, Stat.Power, 66, Cash(1325, income: 64)),
                Mission(12, -6, Stat.Perception, 54, Cash(1350, income: 65)),
                Mission(13, -6, Stat.MaxHp, 78, Gold(28), special: true),
            ]
        );
}
