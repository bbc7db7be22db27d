/*
 * Sets up the world that agent tests run in and gives them ways to spawn staff and recruits. The
 * constructor hands the blueprints to the base class, then brings up the clock, the game, the game
 * instance and the current base, in that order. Spawn and SpawnRecruit take either a blueprint or
 * a saved entity, give the agent a body and finish its initialization before they return it.
 * StaffAgent at the end is a small agent controller whose type a test can choose. Many expected
 * numbers in derived tests come from the blueprints here, so changing a stat breaks tests
 * elsewhere.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Recruits.Ranks;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Tests.Core;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Agents;

/// <summary>
/// A running game with its instance, a current base of the given type, and the blueprint of a staff member whose
/// health, current health, speed and work are saved: health 100, speed 20, armor 2 and work drawn between 5 and 10.
/// The base rewards a sign-up with 50, a rank with 120 and a killed enemy with 15.
/// </summary>
public abstract class AgentWorld : GameWorldTest
{
    /// <summary>
    /// Serves as the asset's name and, hashed, as the key Spawn creates by, so both uses must share
    /// this constant.
    /// </summary>
    protected const string Staff = "Staff";

    /// <summary>
    /// A recruit with health 100, speed 20, and power and perception at their floor of 10: 140 training points. Its
    /// trainable stats are saved.
    /// </summary>
    protected const string Recruit = "Recruit";

    /// <summary>The training points a recruit needs to leave rank 0 and rank 1 in the current base.</summary>
    /// <summary>A dressing shows its effect, waits this long, changes the look and waits <see cref="DressingSettle"/>.</summary>
    protected const float DressingPause = 0.5f;
    /// <summary>
    /// Together with the pause of 0.5 seconds a change of clothes takes 1.5 seconds, which a test
    /// has to let pass before it looks at the result.
    /// </summary>
    protected const float DressingSettle = 1f;

    /// <summary>
    /// A new recruit has 140 points, so 10 more reach this threshold and 40 more reach the next
    /// one. Both constants go into the base's rank settings below, so tests can count from them.
    /// </summary>
    protected const int RankOneThreshold = 150;
    protected const int RankTwoThreshold = 180;

    /// <summary><paramref name="extraAssets"/> are listed beside the world's own, for fixtures that need blueprints.</summary>
    protected AgentWorld(CenterType centerType = CenterType.Center1, params AssetInfo[] extraAssets)
        : base([
            Asset(
                "GameInstance",
                new EntityBuilder
                {
                    componentBuilders =
                    [
                        new TypeComponentBuilder { component = new(TypeAlias.GameInstance) },
                        new Korvel.Core.Skins.DressingSettingsBuilder
                        {
                            component = new()
                            {
                                korvelDressingEffects =
                                [
                                    new()
                                    {
                                        // Just the default look has a dressing effect here.
                                        SkinType = Korvel.Core.Skins.KorvelSkinType.Default,
                                        _delayAfterVfx = DressingPause,
                                        _delayAfterChangeSkin = DressingSettle,
                                    },
                                ],
                            },
                        },
                        new Korvel.Economy.Cards.CardsSettingsBuilder { component = new() },
                        new Korvel.Economy.Cards.ChestMechanicSettingsBuilder { component = new() },
                        new Korvel.Economy.Cards.FreeStoreCardSettingsBuilder { component = new() },
                        new DefaultSafeSettingsBuilder { component = new() },
                        new Korvel.Bases.Modules.RecruitPremiumSettingsBuilder
                        {
                            component = new() { _goldForContract = 15, _goldForInsurance = 10 },
                        },
                        new Korvel.Recruits.Relocation.RecruitRelocationSettingsBuilder { component = new() },
                        new Korvel.Combat.SpecialForces.SpecialForcesSettingsBuilder { component = new() },
                    ],
                },
                AssetLabelNames.EntityBuilder
            ),
            Asset(
                "Center",
                CenterBlueprint(centerType, withCombat: extraAssets.Any(asset => asset.assetName == "Combat")),
                AssetLabelNames.EntityBuilder
            ),
            Asset(Staff, StaffBlueprint(), AssetLabelNames.EntityBuilder),
            Asset(Recruit, RecruitBlueprint(), AssetLabelNames.EntityBuilder),
            .. SafeBaseAssets(),
            .. extraAssets,
        ])
    {
        // The free card of the game instance dates itself by the server's clock.
        App.ServerTimeController = new Korvel.Services.Time.ServerTimeController(
            Korvel.Services.Time.ServerTimeController.TimeSyncSource.HTTP
        );
        // Waits for the fetch to end, as the game instance initialized below already needs the
        // time.
        Finish(App.ServerTimeController.FetchServerTime());
        // The state is read before Initialize and put back after it, so that the game goes on in
        // the state the base class gave it.
        var state = Game.GameState;
        Game.Initialize();
        Game.SetGameState(state);
        // The hash must be that of the name the asset is listed under in the constructor call
        // above; the same holds for "Center" below.
        var instance = ECF.CreateWithEntityBuilder(StableHash.Of("GameInstance"), General)!;
        Finish(instance.Initialize());

        // The base is put together by hand: entity first, then the controller set on it and linked
        // as its main controller, then initialization. It becomes the current base last, once it
        // is complete.
        var entity = General.CreateEntity(StableHash.Of("Center"))!;
        var center = new CenterController();
        center.SetEntity(entity);
        EntityBindingsUtility.LinkMainController(entity, center);
        Finish(center.Initialize());
        Game.CurrentCenter = center;
    }

    /// <summary>A new staff member, or one restored from <paramref name="saved"/>, with a body to walk in.</summary>
    protected StaffAgent Spawn(Entity? saved = null, AgentType type = AgentType.Engineer, SceneObject? body = null)
    {
        StaffAgent agent;
        if (saved is null)
            agent = ECF.CreateWithEntityBuilder<StaffAgent>(StableHash.Of(Staff), Center0)!;
        else
        {
            // A saved entity exists already, so nothing is created from the blueprint. A new
            // controller is set on it and linked as its main controller, or the entity would have
            // no link back to the agent.
            agent = new StaffAgent();
            agent.SetEntity(saved);
            EntityBindingsUtility.LinkMainController(saved, agent);
        }
        // The type must be set before Initialize, because parts of the agent depend on it: a
        // recruit, for one, gets no premium controller.
        agent.Type = type;
        // The body goes in before initialization too, so that the parts which use the scene object
        // find one.
        agent.InjectSceneObject(body ?? Body());
        Finish(agent.Initialize());
        return agent;
    }

    /// <summary>A new recruit, or one restored from <paramref name="saved"/>, with a body to walk in.</summary>
    protected RecruitController SpawnRecruit(Entity? saved = null, SceneObject? body = null)
    {
        RecruitController recruit;
        if (saved is null)
            recruit = ECF.CreateWithEntityBuilder<RecruitController>(StableHash.Of(Recruit), Center0)!;
        else
        {
            // The same way back from a save as for staff, but with the game's own recruit
            // controller, which has no type to set.
            recruit = new RecruitController();
            recruit.SetEntity(saved);
            EntityBindingsUtility.LinkMainController(saved, recruit);
        }
        recruit.InjectSceneObject(body ?? Body());
        Finish(recruit.Initialize());
        return recruit;
    }

    /// <summary>
    /// Makes a body with two looks, "Overalls" by default and "Towel" for the shower, so tests can
    /// tell by name which one is worn. Each call makes a new body, so agents do not share one.
    /// </summary>
    protected static SceneObject Body()
    {
        var body = Looks.Soldier((KorvelSkinType.Default, "Overalls"), (KorvelSkinType.Shower, "Towel")).SceneObject;
        // The inner Add runs first and returns the navigation agent, which the movement behaviour
        // then holds.
        body.Add(new MovementBehaviour { navigationAgent = body.Add(new NavigationAgent { StoppingDistance = 0.1f }) });
        // This child takes the clicks; it is the one that has to follow the agent from look to
        // look.
        body.AddChild(new SceneObject("ClickDispatcher")).Add(new ClickWithinThresholdDispatcher());
        return body;
    }

    private static EntityBuilder StaffBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new Korvel.Recruits.Identity.GenderComponentBuilder
                {
                    component = new() { _gender = Korvel.Recruits.Identity.Gender.Male },
                },
                new AgentStatsSettingsBuilder
                {
                    component = new AgentStatsSettings
                    {
                        configsForCenters =
                        [
                            new AgentStatsConfig
                            {
                                // Work is the one random stat, so tests must compare it with a
                                // value they read before or with the range. Armor is missing from
                                // the saving settings below, so changes to it are lost in a save.
                                health = StatInitialValue.Constant(100),
                                speed = StatInitialValue.Constant(20),
                                work = StatInitialValue.Random(5, 10),
                                armor = StatInitialValue.Constant(2),
                            },
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new AgentStatsSavingSettings
                    {
                        saveHealth = true,
                        saveCurrentHealth = true,
                        saveSpeed = true,
                        saveWork = true,
                    },
                },
            ],
        };

    /// <summary>
    /// The doubled braces stand for single ones, so "Arlo" gets the key {test.name.Arlo}. The name
    /// is also the temporary value of the newly defined key, so no localization table has to hold
    /// it.
    /// </summary>
    private static Korvel.Services.Localizations.LocalizableText Named(string name) =>
        new($"{{test.name.{name}}}") { defineNewKey = true, tempValue = name };

    /// <summary>The recruit of this world: one of a given gender draws names, the plain one is a nameless man.</summary>
    protected static EntityBuilder RecruitBlueprint(
        Korvel.Recruits.Identity.Gender gender = Korvel.Recruits.Identity.Gender.None
    ) =>
        new()
        {
            componentBuilders =
            [
                new Korvel.Recruits.Identity.GenderComponentBuilder
                {
                    // None means the plain recruit: he is made male and gets no names component.
                    // Any other gender is used as given and brings the name lists with it.
                    component = new()
                    {
                        _gender =
                            gender == Korvel.Recruits.Identity.Gender.None
                                ? Korvel.Recruits.Identity.Gender.Male
                                : gender,
                    },
                },
                .. gender == Korvel.Recruits.Identity.Gender.None
                    ? Array.Empty<ComponentBuilder>()
                    :
                    [
                        new Korvel.Recruits.Identity.RecruitsNamesComponentBuilder
                        {
                            // The four lists have no name in common, so a drawn name shows which
                            // list it came from.
                            component = new()
                            {
                                _firstNamesMale = [.. new[] { "Arlo", "Bram", "Cody" }.Select(Named)],
                                _firstNamesFemale = [.. new[] { "Abby", "Bea", "Carla", "Dot" }.Select(Named)],
                                _lastNamesMale = [.. new[] { "Ashdown", "Barlow" }.Select(Named)],
                                _lastNamesFemale = [.. new[] { "Calder", "Dunmore", "Ellery" }.Select(Named)],
                            },
                        },
                    ],
                new AgentStatsSettingsBuilder
                {
                    component = new AgentStatsSettings
                    {
                        configsForCenters =
                        [
                            new AgentStatsConfig
                            {
                                // Power and perception are not set, so they rest at their floor of
                                // 10. That gives the 140 training points: 100 + 20 + 10 + 10.
                                // Armor is set but neither counted nor saved.
                                health = StatInitialValue.Constant(100),
                                speed = StatInitialValue.Constant(20),
                                armor = StatInitialValue.Constant(2),
                            },
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new AgentStatsSavingSettings
                    {
                        saveHealth = true,
                        saveCurrentHealth = true,
                        saveSpeed = true,
                        savePower = true,
                        savePerception = true,
                    },
                },
                new RecruitSettingsComponentBuilder
                {
                    component = new RecruitSettingsComponent
                    {
                        needsInfo = new(100, 100, 100),
                        needsStartValue = 0.75f,
                    },
                },
            ],
        };

    /// <summary>
    /// Changes the settings it is given and returns the same object, so that it can stand inside
    /// the initializer below. The hash needs an asset listed as "Combat", which is what the
    /// constructor checks for.
    /// </summary>
    private static CenterModulesSettings WithCombat(CenterModulesSettings modules)
    {
        modules.combatMechanic = StableHash.Of("Combat");
        return modules;
    }

    private static EntityBuilder CenterBlueprint(CenterType type, bool withCombat) =>
        new()
        {
            componentBuilders =
            [
                new CenterSettingsBuilder
                {
                    // The type comes from the constructor's argument, so a fixture chooses its
                    // base there. The rewards are four different numbers, so an amount tells which
                    // action was paid.
                    component = new CenterSettings
                    {
                        centerType = type,
                        _rewardedActionsConfig = new Korvel.Economy.Rewards.RewardedActionsConfig
                        {
                            _recruitSignedReward = 50,
                            _recruitUpgradedReward = 120,
                            _enemyKilledReward = 15,
                            _droneDownedReward = 40,
                        },
                    },
                },
                new CenterModulesSettingsBuilder
                {
                    // Only fixtures that list a "Combat" blueprint name the attacks, which their base's mechanics
                    // then make; a load of a base without it makes none.
                    component = withCombat ? WithCombat(SafeBaseModules(type)) : SafeBaseModules(type),
                },
                new RankSettingsBuilder
                {
                    component = new RankSettings
                    {
                        ranksData = [new(0, RankOneThreshold), new(1, RankTwoThreshold)],
                        maxRankForCenter = 2,
                    },
                },
                new CenterTimeSettingsBuilder
                {
                    component = new CenterTimeSettings
                    {
                        year = 2026,
                        month = 3,
                        timeInterval = new TimeInterval { days = 3, hours = 6 },
                    },
                },
            ],
        };
}

/// <summary>A staff member of whichever kind a test needs.</summary>
public sealed class StaffAgent : BaseAgentController
{
    /// <summary>
    /// May be changed at any time, since AgentType reads it on each call, but what Initialize has
    /// already built does not follow.
    /// </summary>
    public AgentType Type { get; set; } = AgentType.Engineer;

    public override AgentType AgentType => Type;

    public override TypeAlias TypeAlias => TypeAlias.TestMainController;

    public override Korvel.Agents.Observing.AgentObserveController? AgentObserveController { get; set; }

    /// <summary>Listed as staff for watching, as every civilian is.</summary>
    public override Task<bool> Initialize()
    {
        // An observer that is already there is kept, so a test can put in its own beforehand. It
        // is in place before the base initialization runs.
        AgentObserveController ??= new Korvel.Agents.Observing.CivilianObserveController(this);
        return base.Initialize();
    }
}
