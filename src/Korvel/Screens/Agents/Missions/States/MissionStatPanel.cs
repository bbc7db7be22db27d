/*
 * Maps the mission's stat to one of four configured sprites and loads it; a stat outside these
 * four throws.
 */
using Korvel.Agents.Stats;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents;

/// <summary>The icon of the recruit stat a mission measures.</summary>
public sealed class MissionStatPanel : SceneComponent
{
    public SpriteSource? _hp;
    public SpriteSource? _speed;
    public SpriteSource? _perception;
    public SpriteSource? _power;
    public SpriteLoader _icon = new();

    public void Show(Stat stat)
    {
        var source = stat switch
        {
            Stat.MaxHp => _hp,
            Stat.Perception => _perception,
            Stat.Speed => _speed,
            Stat.Power => _power,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };
        // An unset sprite leaves the icon as it was, so the panel can be laid out with only some
        // stats configured.
        if (source is not null)
            _icon.LoadImmediate(source, false);
    }
}
