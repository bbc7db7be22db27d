using Korvel.Bases.Facilities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>
/// When a kind's controllers are started as a base is prepared and stopped as it unloads: each stage is one step of
/// each sequence, and a kind of <see cref="None"/> is never started, for no base holds it.
/// </summary>
public enum ModuleStage
{
    None,

    /// <summary>The rooms a base holds directly.</summary>
    Rooms,

    /// <summary>The training modules a base may hold outside its sectors.</summary>
    Training,

    /// <summary>The defence towers, started only in a base that has them.</summary>
    Towers,

    /// <summary>A sector's grounds and its barrack.</summary>
    Grounds,

    /// <summary>The rooms inside a barrack.</summary>
    BarrackRooms,

    Generic,
}

/// <summary>
/// What the game's code knows of one kind of module: its controller, the block of facility kinds it holds, and its
/// place among the kinds of its stage when a base starts (<see cref="PrepareOrder"/>) and stops
/// (<see cref="UnloadOrder"/>). The content declares one per <see cref="ModuleType"/>.
/// </summary>
public sealed record ModuleKind
{
    public required ModuleType Type { get; init; }

    /// <summary>The alias of the kind's main controller.</summary>
    public required TypeAlias Controller { get; init; }

    public required ModuleStage Stage { get; init; }

    public int PrepareOrder { get; init; }

    public int UnloadOrder { get; init; }

    /// <summary>The markers that open and close the kind's block of facility kinds; none for a kind without facilities.</summary>
    public (FacilityType First, FacilityType Last)? Facilities { get; init; }
}
