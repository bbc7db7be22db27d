/*
 * Ties officer types to plots of the zone's plan and passes that table, with the scene's root, to
 * the shared Center1Officers builder.
 */
using Korvel.Combat.Officers;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>Where each officer, once bought, hangs about in the quarantine zone: on the street by his room's door.</summary>
public static class ZombieEventOfficers
{
    /// <summary>
    /// Officers sharing a plot take offsets of opposite sign, as -8 and 8 at Headquarters, which
    /// keeps their places apart.
    /// </summary>
    private static readonly (ManagerType Type, PlotPlan Plot, float Along)[] Places =
    [
        (ManagerType.PersonalAssistant, Headquarters, -8),
        (ManagerType.HighRankedGeneral, Headquarters, 8),
        (ManagerType.Analyst, Office, 8),
        (ManagerType.Recruiter, Checkpoint, 8),
        (ManagerType.Quartermaster, Arsenal, -8),
        (ManagerType.Lieutenant, Arsenal, 8),
        (ManagerType.Colonel, ParadeGround, -12),
        (ManagerType.Veteran, ParadeGround, 12),
        (ManagerType.SpecialAgent, Kitchen, -10),
        (ManagerType.Ensign, ZombieEventPlan.Infirmary, -8),
        (ManagerType.Cleaner, Storeroom, 8),
    ];

    /// <summary>
    /// ZombieEventScene calls this after the modules are built, just before Center1Lighting.Paint
    /// runs on the same root.
    /// </summary>
    public static void Build(SceneObject root) => Center1Officers.Build(root, Places);
}
