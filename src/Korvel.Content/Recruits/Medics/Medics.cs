using Korvel.Agents.Stats;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Staff;
using Korvel.Services.Utilities;

namespace Korvel.Content.Recruits.Medics;

/// <summary>The infirmary's medics: their bodies and what hiring them costs.</summary>
public static class Medics
{
    public const string BlueprintName = "Medic";

    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Medic (woman)", Looks.Women[4]),
        ("Medic", Looks.Men[1]),
    ];

    public static IEnumerable<EntityBuilder> Blueprints() =>
        Bodies.Select(
            (body, i) =>
                StaffBodies.Blueprint(
                    i == 0 ? BlueprintName : $"{BlueprintName}{i}",
                    TypeAlias.MedicController,
                    StaffBodies.Body(body.Name, (KorvelSkinType.Default, Cast.Medic(body.Looks))),
                    new AgentStatsConfig
                    {
                        health = StatInitialValue.Constant(60),
                        speed = StatInitialValue.Constant(3),
                        work = StatInitialValue.Constant(2),
                    }
                )
        );

    /// <summary>The guild's settings for the infirmary's blueprint.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            new BasicGuildSettingsBuilder
            {
                component = new()
                {
                    guildName = TextKit.Own("{guild.medics.name}", "Medics"),
                    description = TextKit.Own(
                        "{guild.medics.description}",
                        "Medics treat the wounded in the infirmary's beds, one patient at a time."
                    ),
                },
            },
            new MedicSettingsBuilder
            {
                component = new()
                {
                    staffInfo = new()
                    {
                        StartAmount = 1,
                        Capaciy = 3,
                        Salary = 12,
                        hireCost = 250,
                        boostInfo = new()
                        {
                            boostDuration = 30,
                            workBoost = 1,
                            speedBoost = 0.5f,
                            boostCost = 5,
                        },
                        Configs = [.. Blueprints().Select(builder => StableHash.Of(builder.Name))],
                    },
                },
            },
        ];
}
