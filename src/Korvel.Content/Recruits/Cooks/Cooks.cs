/*
 * Describes the kitchen's staff in two halves that must agree: Blueprints makes an entity for each
 * row of Bodies, and Guild gives the kitchen its hiring terms and meal values. Both start from
 * BlueprintName and the same table, so a row added to Bodies reaches the blueprints and the hiring
 * list together.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;

namespace Korvel.Content.Recruits.Cooks;

/// <summary>The kitchen's cooks: their bodies, what their cooking gives a meal, and what hiring them costs.</summary>
public static class Cooks
{
    /// <summary>
    /// Base of the member names, used for making the blueprints and again for listing them in
    /// Guild; a different string in either place would leave the hiring list naming other
    /// blueprints.
    /// </summary>
    public const string BlueprintName = "Cook";

    /// <summary>
    /// Order matters: the first row also lends its look to the guild's picture.
    /// </summary>
    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Cook", Looks.Men[5]),
        ("Cook (woman)", Looks.Women[0]),
    ];

    /// <summary>
    /// The stats are passed as a function, so each call of it builds a fresh config. It gets no
    /// body, which is why both cooks have the same work of 2.
    /// </summary>
    public static IEnumerable<EntityBuilder> Blueprints() =>
        StaffBodies.Blueprints(
            BlueprintName,
            TypeAlias.CookController,
            Bodies,
            looks => Cast.Cook(looks),
            () =>
                new AgentStatsConfig
                {
                    health = StatInitialValue.Constant(60),
                    speed = StatInitialValue.Constant(3),
                    work = StatInitialValue.Constant(2),
                }
        );

    /// <summary>The guild's settings for the kitchen's blueprint; a plain meal fills a little food and comfort.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Cooks",
                Cast.Cook(Bodies[0].Looks),
                "Cooks cook in the kitchen and serve at the dining hall. No cook, no dinner."
            ),
            new CooksSettingsBuilder
            {
                component = new()
                {
                    staffInfo = StaffBodies.Hiring(
                        4,
                        5,
                        StaffBalance.CookHire,
                        StaffBodies.Members(BlueprintName, Bodies.Length)
                    ),
                    basicFood = 20,
                    basicHealth = 0,
                    basicComfort = 2,
                },
            },
        ];
}
