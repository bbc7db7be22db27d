using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.MissionMaps;

/// <summary>A base's hex map of missions: its start, its optional finish and the shortest way between them.</summary>
[TypeAlias(TypeAlias.MissionMapSettings)]
[ReadOnlyComponent]
public sealed class MissionMapSettings : Component
{
    public LocationSettings _startLocation = new();
    public bool _hasFinishLocation;
    public LocationSettings _finishLocation = new();
    public MissionSettings[] _missions = [];

    /// <summary>The hexes from the start to the finish, in order; its length is the base's progress maximum.</summary>
    public Vector2Int[] _shortestPath = [];

    public override TypeAlias TypeAlias => TypeAlias.MissionMapSettings;

    public LocationSettings StartLocation => _startLocation;

    public LocationSettings? FinishLocation => _hasFinishLocation ? _finishLocation : null;

    public IReadOnlyList<MissionSettings> Missions => _missions;

    public IReadOnlyList<Vector2Int> ShortestPath => _shortestPath;

    public MissionSettings? GetMission(int x, int y)
    {
        foreach (var mission in _missions)
        {
            if (mission.Position.X == x && mission.Position.Y == y)
                return mission;
        }
        return null;
    }
}

public sealed class MissionMapSettingsBuilder : ComponentBuilder<MissionMapSettings>;
