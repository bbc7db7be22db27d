/*
 * Builds a recruit blueprint in code and lists it with the running game, so that a playthrough can
 * use a person whose stats it knows. Blueprint assembles the component builders and takes its
 * template from Body, while callers may append builders of their own. List then enters the result
 * in the asset database and has the asset system load that database again. The asset system and
 * its database must therefore exist before List is called; Blueprint does not touch them.
 */
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Content.Agents;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Playthroughs;

/// <summary>Recruits listed for one run only, where a test needs a person that the game's own content does not make.</summary>
internal static class TestRecruits
{
    /// <summary>A man in recruit's clothes with the same stats in every base, his needs three quarters full.</summary>
    public static EntityBuilder Blueprint(
        string name,
        Looks looks,
        int health,
        int power,
        params ComponentBuilder[] extra
    ) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.RecruitController) },
                new InitializedComponentBuilder
                {
                    component = new() { involveSceneObject = true, mode = SceneObjectInitializationMode.Template },
                },
                new TemplateComponentBuilder { component = new() { template = Body(looks) } },
                new Korvel.Recruits.Identity.GenderComponentBuilder
                {
                    component = new() { _gender = Korvel.Recruits.Identity.Gender.Male },
                },
                new AgentStatsSettingsBuilder
                {
                    component = new()
                    {
                        configsForCenters =
                        [
                            .. Enumerable
                                .Range(0, 5)
                                .Select(_ => new AgentStatsConfig
                                {
                                    health = StatInitialValue.Constant(health),
                                    speed = StatInitialValue.Constant(8),
                                    perception = StatInitialValue.Constant(10),
                                    armor = StatInitialValue.Constant(1),
                                    range = StatInitialValue.Constant(0),
                                    area = StatInitialValue.Constant(0),
                                    attackRate = StatInitialValue.Constant(0),
                                    power = StatInitialValue.Constant(power),
                                }),
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder { component = new() },
                new RecruitSettingsComponentBuilder
                {
                    component = new() { needsInfo = new(100, 100, 100), needsStartValue = 0.75f },
                },
                .. extra,
            ],
        };

    /// <summary>Lists the blueprint in the running game's asset database, the first time only.</summary>
    public static void List(EntityBuilder blueprint)
    {
        // Needs a running game: the asset system's instance and its database must both be there by
        // now.
        var database = AssetSystem.Instance!.assetDatabase!;
        // The name alone decides. A second blueprint under a listed name is ignored even when its
        // stats or looks differ, so tests that need different people must give them different
        // names. A null list counts as empty.
        if ((database.assetInfos ?? []).Any(info => info.assetName == blueprint.Name))
            return;
        // The list is replaced by a copy with the new entry at its end. The load has to follow the
        // assignment, since the entry must be in the database when it is read again.
        database.assetInfos = [.. database.assetInfos ?? [], AssetDatabase.Blueprint(blueprint)];
        AssetSystem.Instance.LoadGameAssetsDatabase();
    }

    /// <summary>
    /// The agent is added first because the movement behaviour must hold that same instance to
    /// steer this body.
    /// </summary>
    private static SceneObject Body(Looks looks)
    {
        var body = SoldierLooks.Recruit(looks);
        var walker = body.Add(new NavigationAgent { StoppingDistance = 0.5f });
        body.Add(new MovementBehaviour { navigationAgent = walker });
        return body;
    }
}
