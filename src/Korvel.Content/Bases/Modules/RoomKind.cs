using Korvel.Agents.Interactions;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// One kind of room, declared once in its own file: what the game knows of it, its blueprints, how its anchor in a
/// base is furnished and how it looks once built. Every list of rooms (the asset database's blueprints, the bases'
/// anchors and looks, the preparing and unloading of a base) is read from these declarations.
/// </summary>
public sealed record RoomKind
{
    public required ModuleKind Module { get; init; }

    /// <summary>The kind's blueprints, listed in the asset database under their names; none for a kind no base builds.</summary>
    public Func<IEnumerable<EntityBuilder>> Blueprints { get; init; } = () => [];

    /// <summary>Puts the room's scene side, its facilities and its tap handler on its anchor in a base.</summary>
    public Func<SceneObject, PlotPlan, ModuleBehaviour>? Furnish { get; init; }

    /// <summary>The room as it stands on its plot once built.</summary>
    public Func<PlotPlan, Model>? Look { get; init; }

    /// <summary>Where engineers stand to build it; by default along the plot's edges.</summary>
    public Func<SceneObject, PlotPlan, InteractionInfo[]> Builders { get; init; } =
        (anchor, plot) => ModuleSites.SiteBuilders(anchor, plot.Width, plot.Depth);

    /// <summary>How wide the room's door is; people need 6.</summary>
    public double DoorWidth { get; init; } = 6;

    /// <summary>Whether each place of the kind in a base has a blueprint of its own, named with its number from 1.</summary>
    public bool Numbered { get; init; }

    /// <summary>How a module that holds others takes the anchor of one of them: (its anchor, the other's, the other's kind).</summary>
    public Action<SceneObject, SceneObject, ModuleType>? Hold { get; init; }

    public ModuleType Type => Module.Type;

    /// <summary>Whether some base can hold the kind: it has a blueprint, a scene side and a look.</summary>
    public bool IsBuilt => Furnish is not null && Look is not null;
}
