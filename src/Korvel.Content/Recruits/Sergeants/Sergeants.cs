/*
 * Describes the office's sergeants: Blueprints makes an entity for each row of Bodies, and Guild
 * gives the office its hiring terms, with the member list counted from the same table. Unlike
 * cooks and medics, they get perception, armor and power in place of a work stat.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Sergeants;

namespace Korvel.Content.Recruits.Sergeants;

/// <summary>The officers of the office: they sign recruits in, drill them and patrol the base.</summary>
public static class Sergeants
{
    /// <summary>
    /// Blueprints and Guild both build member names from this, so they must keep using the same
    /// constant.
    /// </summary>
    public const string BlueprintName = "Sergeant";

    /// <summary>
    /// The first row gives the guild its picture. The bearded one is a copy made by "with", so the
    /// look in the shared list stays beardless for the recruit who uses it.
    /// </summary>
    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Sergeant", Looks.Men[2]),
        ("Sergeant (bearded)", Looks.Men[0] with { HasBeard = true }),
        ("Sergeant (woman)", Looks.Women[3]),
    ];

    /// <summary>
    /// One stats function serves the three bodies, so they differ in looks alone, each with 120
    /// health and 14 power.
    /// </summary>
    public static IEnumerable<EntityBuilder> Blueprints() =>
        StaffBodies.Blueprints(
            BlueprintName,
            TypeAlias.SergeantController,
            Bodies,
            looks => Cast.Sergeant(looks),
            () =>
                new AgentStatsConfig
                {
                    health = StatInitialValue.Constant(120),
                    speed = StatInitialValue.Constant(4),
                    perception = StatInitialValue.Constant(25),
                    armor = StatInitialValue.Constant(3),
                    power = StatInitialValue.Constant(14),
                }
        );

    /// <summary>The guild's settings for the office's blueprint: one sergeant to start, one per office room at most.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Sergeants",
                Cast.Sergeant(Bodies[0].Looks),
                "Sergeants sign new recruits in, drill them and keep watch. Each needs a room in the office."
            ),
            new SergeantSettingsBuilder
            {
                component = new()
                {
                    staffInfo = StaffBodies.Hiring(
                        4,
                        10,
                        StaffBalance.SergeantHire,
                        StaffBodies.Members(BlueprintName, Bodies.Length)
                    ),
                },
            },
        ];
}
