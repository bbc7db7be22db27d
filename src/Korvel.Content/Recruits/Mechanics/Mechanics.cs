using Korvel.Agents.Stats;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Mechanics;

namespace Korvel.Content.Recruits.Mechanics;

/// <summary>The hangar's mechanics: their bodies, how their work adds up on repairs, and what hiring them costs.</summary>
public static class Mechanics
{
    public const string BlueprintName = "Mechanic";

    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Mechanic", Looks.Men[3]),
        ("Mechanic (woman)", Looks.Women[5]),
    ];

    public static IEnumerable<EntityBuilder> Blueprints() =>
        StaffBodies.Blueprints(
            BlueprintName,
            TypeAlias.MechanicController,
            Bodies,
            looks => Cast.Mechanic(looks),
            () =>
                new AgentStatsConfig
                {
                    health = StatInitialValue.Constant(60),
                    speed = StatInitialValue.Constant(3),
                    work = StatInitialValue.Constant(3),
                }
        );

    /// <summary>The guild's settings for the hangar's blueprint.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Mechanics",
                Cast.Mechanic(Bodies[0].Looks),
                "Mechanics repair the vehicles in the hangar after every trip. Only a mechanic with nothing else to do works on them."
            ),
            new MechanicSettingsBuilder
            {
                component = new()
                {
                    staffInfo = StaffBodies.Hiring(
                        3,
                        6,
                        StaffBalance.MechanicHire,
                        StaffBodies.Members(BlueprintName, Bodies.Length)
                    ),
                    // Each free mechanic adds his whole Work; every one beyond the first takes a fifth off the crew.
                    mechanicWorkModifier = 1,
                    mechanicMitigationModifier = 0.8f,
                },
            },
        ];
}
