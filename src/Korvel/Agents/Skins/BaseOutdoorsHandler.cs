using Korvel.Shell.Holders;

namespace Korvel.Agents.Skins;

/// <summary>Switches a look between its indoor materials and their outdoor copies, which take the light of day.</summary>
public abstract class BaseOutdoorsHandler : SceneComponent
{
    public abstract bool Outdoors { get; set; }

    /// <summary>What a piece that wears <paramref name="indoors"/> inside wears now: the base's outdoor copy outside.</summary>
    protected static Material Worn(Material indoors, bool outdoors) =>
        outdoors && Game.CurrentCenter?.DayNightMaterialsController is { } day
            ? day.OutdoorsMaterial(indoors)
            : indoors;
}
