using Korvel.Bases.Centers;
using Korvel.Services.Sprites;

namespace Korvel.Combat.MissionMaps;

/// <summary>A location hex of the map: the base itself at the start, or where the way leads at the finish.</summary>
public sealed class LocationSettings
{
    public Vector2Int Position;
    public SpriteSource? Icon;

    /// <summary>The location stands for a base of the game; a location that does not is only a look ahead.</summary>
    public bool IsRealCenter;
    public CenterType CenterType;
}
