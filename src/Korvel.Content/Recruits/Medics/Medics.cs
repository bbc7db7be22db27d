/*
 * Supplies the infirmary's medics: Blueprints makes an entity for each row of Bodies, and Guild
 * sets the picture, text and hiring terms. Both rely on the same name prefix and table, so the
 * hiring list grows with the rows.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Medics;

namespace Korvel.Content.Recruits.Medics;

/// <summary>The infirmary's medics: their bodies and what hiring them costs.</summary>
public static class Medics
{
    /// <summary>
    /// Shared by the making and the listing of members, which must agree on it.
    /// </summary>
    public const string BlueprintName = "Medic";

    /// <summary>
    /// The first row is also the guild's picture, so the order decides that a woman is shown there.
    /// </summary>
    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Medic (woman)", Looks.Women[4]),
        ("Medic", Looks.Men[1]),
    ];

    /// <summary>
    /// Only the look changes from one medic to the next; the stats function takes no body, so both
    /// heal with a work of 2.
    /// </summary>
    public static IEnumerable<EntityBuilder> Blueprints() =>
        StaffBodies.Blueprints(
            BlueprintName,
            TypeAlias.MedicController,
            Bodies,
            looks => Cast.Medic(looks),
            () =>
                new AgentStatsConfig
                {
                    health = StatInitialValue.Constant(60),
                    speed = StatInitialValue.Constant(3),
                    work = StatInitialValue.Constant(2),
                }
        );

    /// <summary>The guild's settings for the infirmary's blueprint.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Medics",
                Cast.Medic(Bodies[0].Looks),
                "Medics treat the wounded in the infirmary's beds, one patient at a time."
            ),
            new MedicSettingsBuilder
            {
                component = new()
                {
                    staffInfo = StaffBodies.Hiring(
                        3,
                        6,
                        StaffBalance.MedicHire,
                        StaffBodies.Members(BlueprintName, Bodies.Length)
                    ),
                },
            },
        ];
}
