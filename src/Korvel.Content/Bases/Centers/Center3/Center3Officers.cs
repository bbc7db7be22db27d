/*
 * One table pairs officer types with plots and offsets, and both the list of placed types and the
 * scene's build read it, so a new row reaches both.
 */
using Korvel.Combat.Officers;
using static Korvel.Content.Bases.Centers.Center3Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>Where each officer, once bought, hangs about in the harbour: out on the street by his room's door.</summary>
public static class Center3Officers
{
    /// <summary>
    /// Officers sharing a plot take offsets of opposite sign, such as -8 and 8 at Headquarters,
    /// which keeps their places distinct.
    /// </summary>
    private static readonly (ManagerType Type, PlotPlan Plot, float Along)[] Places =
    [
        (ManagerType.PersonalAssistant, Headquarters, -8),
        (ManagerType.HighRankedGeneral, Headquarters, 8),
        (ManagerType.Analyst, Office, 8),
        (ManagerType.Recruiter, Checkpoint, 6),
        (ManagerType.Quartermaster, Arsenal, -8),
        (ManagerType.Lieutenant, Arsenal, 8),
        (ManagerType.Colonel, ParadeGround, -12),
        (ManagerType.Veteran, ParadeGround, 12),
        (ManagerType.SpecialAgent, Center3Plan.Hangar, -14),
        (ManagerType.Ensign, Center3Plan.Infirmary, -8),
        (ManagerType.Cleaner, Storeroom, 8),
    ];

    /// <summary>
    /// Projected afresh from the table on each read, in row order.
    /// </summary>
    public static IReadOnlyList<ManagerType> Placed => [.. Places.Select(place => place.Type)];

    public static void Build(SceneObject root) => Center1Officers.Build(root, Places);
}
