using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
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
    public static readonly Vector2Int[] Path = [new(1, 0), new(2, -1), new(3, -1), new(4, -2)];

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        new()
        {
            _startLocation = new()
            {
                Position = new(0, 0),
                CenterType = CenterType.Center1,
                IsRealCenter = true,
            },
            _hasFinishLocation = true,
            _finishLocation = new()
            {
                Position = new(5, -2),
                CenterType = CenterType.Center2,
                IsRealCenter = true,
            },
            // Ring by ring outward from the base: the goals and the pay rise with the distance. The first eleven keep
            // their places, since saves hold the missions by position.
            _missions =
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
                Mission(2, -3, Stat.Perception, 35, Card(CardRarity.Rare)),
                Mission(2, 1, Stat.MaxHp, 60, Cash(900, income: 45)),
                Mission(0, 3, Stat.Power, 45, Cash(950, income: 45)),
                Mission(1, 2, Stat.Speed, 25, Gold(15), special: true),
                Mission(4, -3, Stat.Speed, 35, Cash(1300, income: 65)),
                Mission(3, 1, Stat.Perception, 50, Cash(1300, income: 65)),
                Mission(4, 0, Stat.MaxHp, 80, Gold(25), special: true),
                Mission(5, -3, Stat.Power, 65, Cash(1600, income: 80)),
                Mission(5, -1, Stat.Perception, 60, Cash(1600, income: 80)),
            ],
            _shortestPath = Path,
        };
}
