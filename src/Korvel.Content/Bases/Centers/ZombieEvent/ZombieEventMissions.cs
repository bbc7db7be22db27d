using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Content.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using static Korvel.Content.Combat.Missions.MissionMapBlueprints;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The quarantine zone's sorties into the dead city round it, for the weekend: no road leads on from here, so the map
/// has no finish, only two rings of blocks to search. The goals suit the fresh recruits the zone starts with; the
/// cards are the prizes worth the risk.
/// </summary>
public static class ZombieEventMissions
{
    /// <summary>The map's blueprint name; saves hold its id, so it never changes.</summary>
    public const string MapName = "ZombieEventMissionMap";

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        FromBase(
            CenterType.ZombieEvent,
            path: [],
            next: null,
            missions:
            [
                Mission(1, 0, Stat.Power, 18, Cash(400, income: 10)),
                Mission(0, 1, Stat.Speed, 12, Card(CardRarity.Common)),
                Mission(-1, 1, Stat.Perception, 18, Cash(450, income: 10)),
                Mission(-1, 0, Stat.MaxHp, 35, Gold(5)),
                Mission(0, -1, Stat.Power, 22, Cash(500, income: 15)),
                Mission(1, -1, Stat.Speed, 15, EventCard(), special: true),
                Mission(2, 0, Stat.MaxHp, 50, Cash(800, income: 20)),
                Mission(2, -1, Stat.Perception, 30, Gold(10)),
                Mission(1, 1, Stat.Power, 32, Cash(900, income: 20)),
                Mission(-1, 2, Stat.Speed, 22, Card(CardRarity.Uncommon)),
                Mission(-2, 1, Stat.MaxHp, 60, Cash(1000, income: 25)),
                Mission(-2, 2, Stat.Power, 40, Gold(15), special: true),
                Mission(0, -2, Stat.Perception, 38, Cash(1100, income: 25)),
                Mission(2, -2, Stat.Power, 45, EventCard(), special: true),
            ]
        );
}
