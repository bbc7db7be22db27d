using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Content.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using static Korvel.Content.Combat.Missions.MissionMapBlueprints;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Port Selwyn's mission map, along the coast and out to the islands. It is the last map: it leads to no other base.
/// The harbour's recruits are no stronger than the fort's, so the goals stay within the fort's and the map holds a full
/// garrison about five hours; the pay grows far past the fort's.
/// </summary>
public static class Center3Missions
{
    /// <summary>The map's blueprint name; saves hold its id, so it never changes.</summary>
    public const string MapName = "Center3MissionMap";

    /// <summary>The hexes from the harbour out to the furthest island, in order.</summary>
    public static readonly Vector2Int[] Path = [new(1, 0), new(2, -1), new(3, -1), new(4, -2), new(5, -2)];

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        FromBase(
            CenterType.Center3,
            path: Path,
            next: null,
            missions:
            [
                Mission(1, 0, Stat.Power, 34, Cash(5000, income: 200)),
                Mission(0, 1, Stat.Speed, 26, Gold(20)),
                Mission(1, -1, Stat.Perception, 34, Cash(5200, income: 200)),
                Mission(0, -1, Stat.MaxHp, 41, Card(CardRarity.Rare)),
                Mission(2, -1, Stat.MaxHp, 45, Cash(6400, income: 250)),
                Mission(2, 0, Stat.Speed, 31, Gold(25), special: true),
                Mission(1, 1, Stat.Perception, 40, Cash(6600, income: 260)),
                Mission(2, -2, Stat.Power, 44, Cash(7000, income: 270)),
                Mission(3, -1, Stat.Power, 50, Cash(8000, income: 310)),
                Mission(3, 0, Stat.Speed, 37, Card(CardRarity.Epic)),
                Mission(3, -2, Stat.MaxHp, 54, Gold(30), special: true),
                Mission(4, -2, Stat.Perception, 52, Cash(9800, income: 380)),
                Mission(4, -1, Stat.Power, 53, Cash(10000, income: 390)),
                Mission(4, -3, Stat.MaxHp, 63, Gold(40), special: true),
                Mission(3, -3, Stat.Speed, 44, Card(CardRarity.Epic)),
                Mission(5, -2, Stat.MaxHp, 70, Cash(12000, income: 460)),
                Mission(5, -3, Stat.Power, 59, Cash(12000, income: 460)),
                Mission(5, -1, Stat.Speed, 50, Gold(50), special: true),
                Mission(4, 0, Stat.Perception, 58, Card(CardRarity.Legendary)),
                Mission(6, -3, Stat.Power, 68, Cash(14000, income: 540)),
                Mission(6, -2, Stat.Perception, 65, Cash(14000, income: 540)),
            ]
        );
}
