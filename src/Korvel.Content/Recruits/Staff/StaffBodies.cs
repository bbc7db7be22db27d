using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Content.Agents;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Staff;
using Korvel.Services.Animations;
using Korvel.Services.Sprites;
using Korvel.Services.Utilities;

namespace Korvel.Content.Recruits.Staff;

/// <summary>The blueprint of a staff member: his controller, his body with its looks, and stats that are saved.</summary>
public static class StaffBodies
{
    /// <summary>The bases a stat config is given for; every base gets the same.</summary>
    private const int Centers = 5;

    public static EntityBuilder Blueprint(
        string name,
        TypeAlias controller,
        Gender gender,
        SceneObject body,
        AgentStatsConfig stats,
        params ComponentBuilder[] extra
    ) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(controller) },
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
                new TemplateComponentBuilder { component = new() { template = body } },
                new AgentStatsSettingsBuilder
                {
                    component = new() { configsForCenters = [.. Enumerable.Repeat(stats, Centers)] },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new()
                    {
                        saveHealth = true,
                        saveCurrentHealth = true,
                        saveSpeed = true,
                        saveWork = true,
                        savePower = true,
                    },
                },
                new GenderComponentBuilder { component = new() { _gender = gender } },
                .. extra,
            ],
        };

    /// <summary>One blueprint per body, all in the guild's costume: the first under the guild's own name, the rest numbered.</summary>
    public static IEnumerable<EntityBuilder> Blueprints(
        string name,
        TypeAlias controller,
        IEnumerable<(string Name, Looks Looks)> bodies,
        Func<Looks, Costume> costume,
        Func<AgentStatsConfig> stats
    ) =>
        bodies.Select(
            (body, i) =>
                Blueprint(
                    MemberName(name, i),
                    controller,
                    body.Looks.IsFemale ? Gender.Female : Gender.Male,
                    Body(body.Name, (KorvelSkinType.Default, costume(body.Looks))),
                    stats()
                )
        );

    /// <summary>The name of a guild's blueprint for its body of this index: the guild's own first, the rest numbered.</summary>
    public static string MemberName(string name, int i) => i == 0 ? name : $"{name}{i}";

    /// <summary>The ids of a guild's blueprints, one per body, found by name so that no body is built for them.</summary>
    public static int[] Members(string name, int bodies) =>
        [.. Enumerable.Range(0, bodies).Select(i => StableHash.Of(MemberName(name, i)))];

    /// <summary>How a guild hires: one member to start unless said, and the common boost, drawing its members from these blueprints.</summary>
    public static StaffInfo Hiring(int capacity, int salary, int hireCost, int[] members, int start = 1) =>
        new()
        {
            StartAmount = start,
            Capaciy = capacity,
            Salary = salary,
            hireCost = hireCost,
            boostInfo = new()
            {
                boostDuration = 30,
                workBoost = 1,
                speedBoost = 0.5f,
                boostCost = 5,
            },
            Configs = members,
        };

    /// <summary>
    /// What the staff screen shows of a guild: one of its members, its name and what it does; a hire or a fire plays the
    /// guild's own sound. The guild's name also names its texts ("{guild.cooks.name}") and its sound.
    /// </summary>
    public static BasicGuildSettingsBuilder Guild(string guild, Costume member, string description)
    {
        var key = guild.ToLowerInvariant();
        return new()
        {
            component = new()
            {
                picture = GuildPicture(member, guild),
                guildSound = AudioContent.Ui(guild),
                guildName = TextKit.Own($"{{guild.{key}.name}}", guild),
                description = TextKit.Own($"{{guild.{key}.description}}", description),
            },
        };
    }

    /// <summary>The staff screen's picture of a guild: one of its members, head and shoulders.</summary>
    public static SpriteSource GuildPicture(Costume costume, string guild) =>
        SpriteSource.FromSprite(Portraits.Bust(costume with { Name = guild + " guild" }));

    /// <summary>A walking body with one look per skin; the first is the everyday one.</summary>
    public static SceneObject Body(string name, params (KorvelSkinType Skin, Costume Costume)[] looks)
    {
        var body = new SceneObject(name);
        // The looks' clip events, "Fire" and "Damage" among them, come up to the body: staff who fight hit with them.
        body.Add<AnimationsCallbackReceiver>();
        body.Add(
            new KorvelSkinnable
            {
                _root = body.Child("Looks").Transform,
                _skinViews =
                [
                    .. looks.Select(look => new SkinPair(
                        (int)look.Skin,
                        SkinViewSource.FromProject(SoldierLooks.Look(look.Costume))
                    )),
                ],
            }
        );
        var walker = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        body.Add(new MovementBehaviour { navigationAgent = walker });
        return Watching.Observable(body);
    }
}
