/*
 * Pairs officer types with plots of the outpost's plan in one private table, which feeds both the
 * list of placed types and the shared builder that Center0Scene calls, so the two cannot disagree.
 */
using Korvel.Combat.Officers;
using static Korvel.Content.Bases.Centers.Center0Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>Where each officer, once bought, hangs about in the outpost: out in the yard by his room's door.</summary>
public static class Center0Officers
{
    /// <summary>
    /// Officers who share a plot need different Along values to stand apart: Headquarters and
    /// Arsenal each use -6 and 6.
    /// </summary>
    private static readonly (ManagerType Type, PlotPlan Plot, float Along)[] Places =
    [
        (ManagerType.PersonalAssistant, Headquarters, -6),
        (ManagerType.HighRankedGeneral, Headquarters, 6),
        (ManagerType.Analyst, Office, 6),
        (ManagerType.Recruiter, Checkpoint, 6),
        (ManagerType.Quartermaster, Arsenal, -6),
        (ManagerType.Lieutenant, Arsenal, 6),
        (ManagerType.Colonel, Kitchen, -6),
        (ManagerType.Veteran, Dining, 6),
        (ManagerType.SpecialAgent, Center0Plan.Hangar, -12),
        (ManagerType.Ensign, Water, -6),
        (ManagerType.Cleaner, Energy, 6),
    ];

    /// <summary>
    /// Builds a new list on every read, in the table's order.
    /// </summary>
    public static IReadOnlyList<ManagerType> Placed => [.. Places.Select(place => place.Type)];

    public static void Build(SceneObject root) => Center1Officers.Build(root, Places);
}
