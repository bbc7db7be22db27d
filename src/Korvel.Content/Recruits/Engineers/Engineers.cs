/*
 * Builds the engineers' blueprints and the guild settings under which the shelter hires them.
 * Blueprints walks Bodies and passes each row to the private Blueprint, which joins the scene
 * body, the stats from StatsForCenters, the gender and the choice of saved stats. Guild reads the
 * same table for its picture and its member count, so both halves follow when a row is added.
 * Unlike cooks or medics, engineers differ in work from body to body, and so they are put together
 * here and not through the shared StaffBodies.Blueprints.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Agents;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Identity;

namespace Korvel.Content.Recruits.Engineers;

/// <summary>The engineers of the shelter: their bodies, their work and what hiring them costs.</summary>
public static class Engineers
{
    /// <summary>
    /// Prefix for the member names in both Blueprints and Guild; the two must use the same one for
    /// the hiring list to match the blueprints.
    /// </summary>
    public const string BlueprintName = "Engineer";

    /// <summary>Two men and a woman in hard hats; each hire draws one of them.</summary>
    /// <summary>Work is whole: the save keeps stats as whole numbers.</summary>
    private static readonly (string Name, Looks Looks, int Work)[] Bodies =
    [
        ("Engineer", Looks.Men[3], 2),
        ("Engineer (bearded)", Looks.Men[1] with { HasBeard = true }, 3),
        ("Engineer (woman)", Looks.Women[2], 2),
    ];

    /// <summary>
    /// The blueprint's name comes from the row's zero-based position, while the row's own name goes
    /// only to the scene body. The second row, for example, becomes member 1 with the body
    /// "Engineer (bearded)" and a work of 3. Moving rows therefore changes which body stands behind
    /// a member name. The sequence is lazy: going through it twice builds the bodies twice.
    /// </summary>
    public static IEnumerable<EntityBuilder> Blueprints() =>
        Bodies.Select(
            (body, i) => Blueprint(StaffBodies.MemberName(BlueprintName, i), body.Name, body.Looks, body.Work)
        );

    /// <summary>The guild's settings on the shelter's blueprint.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Engineers",
                Cast.Engineer(Bodies[0].Looks),
                "Engineers raise every room of the base. The more of them on a site, the sooner it stands."
            ),
            new EngineerSettingsBuilder
            {
                component = new()
                {
                    staffInfo = StaffBodies.Hiring(
                        6,
                        6,
                        StaffBalance.EngineerHire,
                        StaffBodies.Members(BlueprintName, Bodies.Length),
                        start: 2
                    ),
                    // Every engineer adds his whole Work, but each one beyond the first takes a tenth off the crew.
                    engineerWorkModifier = 1,
                    engineersMitigationModifier = 0.9f,
                },
            },
        ];

    /// <summary>
    /// Gender is read from the look, so a row cannot contradict itself. Work is the one stat that
    /// varies between engineers, and it is both given to the five center configs and marked for
    /// saving.
    /// </summary>
    private static EntityBuilder Blueprint(string name, string bodyName, Looks looks, int work) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.EngineerController) },
                new InitializedComponentBuilder
                {
                    component = new()
                    {
                        involveSceneObject = true,
                        mode = SceneObjectInitializationMode.Template,
                        initializedControllers = [.. Indicators.PersonControllers],
                    },
                },
                Indicators.Alert(),
                new TemplateComponentBuilder
                {
                    component = new()
                    {
                        template = StaffBodies.Body(bodyName, (KorvelSkinType.Default, Cast.Engineer(looks))),
                    },
                },
                new AgentStatsSettingsBuilder { component = new() { configsForCenters = [.. StatsForCenters(work)] } },
                new GenderComponentBuilder
                {
                    component = new() { _gender = looks.IsFemale ? Gender.Female : Gender.Male },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new()
                    {
                        saveHealth = true,
                        saveCurrentHealth = true,
                        saveSpeed = true,
                        saveWork = true,
                    },
                },
            ],
        };

    /// <summary>The same engineer in every base: a steady worker, never a fighter.</summary>
    private static IEnumerable<AgentStatsConfig> StatsForCenters(int work) =>
        Enumerable
            .Range(0, 5)
            .Select(_ => new AgentStatsConfig
            {
                health = StatInitialValue.Constant(60),
                speed = StatInitialValue.Constant(3),
                perception = StatInitialValue.Constant(5),
                armor = StatInitialValue.Constant(0),
                work = StatInitialValue.Constant(work),
            });
}
