using Korvel.Combat.Missions;

namespace Korvel.Combat.MissionMaps;

/// <summary>One mission of the map, on its own hex.</summary>
public sealed class MissionSettings
{
    public Vector2Int Position;
    public MissionReward MissionReward = new();
    public MissionGoal MissionGoal = new();

    /// <summary>Shown with its own look while the hex is still closed.</summary>
    public bool IsSpecial;
}
