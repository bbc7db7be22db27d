using Korvel.Agents.Stats;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Staff;
using Korvel.Services.Utilities;

namespace Korvel.Content.Recruits.Cooks;

/// <summary>The kitchen's cooks: their bodies, what their cooking gives a meal, and what hiring them costs.</summary>
public static class Cooks
{
    public const string BlueprintName = "Cook";

    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Cook", Looks.Men[5]),
        ("Cook (woman)", Looks.Women[0]),
    ];

    public static IEnumerable<EntityBuilder> Blueprints() =>
        Bodies.Select(
            (body, i) =>
                StaffBodies.Blueprint(
                    i == 0 ? BlueprintName : $"{BlueprintName}{i}",
                    TypeAlias.CookController,
                    StaffBodies.Body(body.Name, (KorvelSkinType.Default, Cast.Cook(body.Looks))),
                    new AgentStatsConfig
                    {
                        health = StatInitialValue.Constant(60),
                        speed = StatInitialValue.Constant(3),
                        work = StatInitialValue.Constant(2),
                    }
                )
        );

    /// <summary>The guild's settings for the kitchen's blueprint; a plain meal fills a little food and comfort.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            new BasicGuildSettingsBuilder
            {
                component = new()
                {
                    guildName = TextKit.Own("{guild.cooks.name}", "Cooks"),
                    description = TextKit.Own(
                        "{guild.cooks.description}",
                        "Cooks cook in the kitchen and serve at the dining hall. No cook, no dinner."
                    ),
                },
            },
            new CooksSettingsBuilder
            {
                component = new()
                {
                    staffInfo = new()
                    {
                        StartAmount = 1,
                        Capaciy = 4,
                        Salary = 10,
                        hireCost = 200,
                        boostInfo = new()
                        {
                            boostDuration = 30,
                            workBoost = 1,
                            speedBoost = 0.5f,
                            boostCost = 5,
                        },
                        Configs = [.. Blueprints().Select(builder => StableHash.Of(builder.Name))],
                    },
                    basicFood = 20,
                    basicHealth = 0,
                    basicComfort = 2,
                },
            },
        ];
}
