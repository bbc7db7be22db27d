using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Content.Combat.Missions;
using Korvel.Core.Blueprints;
using static Korvel.Content.Combat.Missions.MissionMapBlueprints;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The outpost's mission map: a few scavenging runs up and down the highway. It leads to no other base; its goals sit
/// below Camp Harrow's first ones and it pays in the outpost's own small cash, about a third of the camp's.
/// </summary>
public static class Center0Missions
{
    /// <summary>The map's blueprint name; saves hold its id, so it never changes.</summary>
    public const string MapName = "Center0MissionMap";

    /// <summary>The hexes from the outpost to the furthest run, in order.</summary>
    public static readonly Vector2Int[] Path = [new(1, 0), new(2, -1), new(3, -1)];

    public static EntityBuilder Blueprint() => MissionMapBlueprints.Blueprint(MapName, Map());

    public static MissionMapSettings Map() =>
        FromBase(
            CenterType.Center0,
            path: Path,
            next: null,
            missions:
            [
                Mission(1, 0, Stat.Power, 10, Cash(100, income: 6)),
                Mission(0, 1, Stat.Speed, 8, Cash(120, income: 6)),
                Mission(1, -1, Stat.Perception, 12, Cash(140, income: 8)),
                Mission(2, -1, Stat.MaxHp, 18, Gold(3)),
                Mission(2, 0, Stat.Power, 16, Cash(180, income: 10)),
                Mission(-1, 1, Stat.Perception, 16, Cash(180, income: 10)),
                Mission(3, -1, Stat.Speed, 14, Gold(5), special: true),
            ]
        );
}
