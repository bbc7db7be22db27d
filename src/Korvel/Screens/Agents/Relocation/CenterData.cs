using Korvel.Bases.Centers;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents.Relocation;

/// <summary>One base as the relocation screen lists it, with the texts it shows; a locked base's are classified.</summary>
public sealed record CenterData
{
    public required CenterType CenterType { get; init; }
    public required CenterStatus CenterStatus { get; init; }
    public required int CenterIndex { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }

    /// <summary>Shown even while the base is locked.</summary>
    public SpriteSource? Icon { get; init; }

    /// <summary>The base as seen from above, or the classified picture while it is locked.</summary>
    public SpriteSource? Picture { get; init; }
    public required string MissionsStatus { get; init; }
    public required string LastVisitStatus { get; init; }
    public required string IncomeStatus { get; init; }
    public bool IsEverVisited { get; init; }
    public bool IsFake { get; init; }
    public bool IsCompleteAllMissions { get; init; }
}
