/*
 * Builds the world that the combat tests share. The constructor registers two soldier blueprints
 * and the rifle model as assets, then sets the global numbers that accuracy is worked out from.
 * SpawnFighter turns a blueprint into a live agent with a body, skin and animator assembled here
 * in code. Tests derive from FightWorld and rely on its exact numbers, so changing a stat, a clip
 * time or a setting here changes the results they expect.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Combat.Fighters;
using Korvel.Combat.Weapons;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Services.Animations;
using Korvel.Services.Assets;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Combat;

/// <summary>
/// A running game in which fighters can be spawned: a soldier kind that owns a rifle (power 18, range 20, perception
/// 16, a 1.5 s cycle) and one with no combat settings, both with health 100, armor 2 and every other stat 0. Their
/// bodies hold a right hand and play an attack clip of 1 s whose "Fire" comes at 0.2 and "Damage" at 0.3.
/// </summary>
public abstract class FightWorld : AgentWorld
{
    protected const string Rifleman = "Rifleman";
    protected const string Unarmed = "Unarmed";
    protected const string RifleModel = "TestRifle";

    /// <summary>
    /// These hashes must come from the state names given to the animation controller in Look, or
    /// playing them would find no state.
    /// </summary>
    protected static readonly int AttackState = AnimationDriver.Hash("attack");
    protected static readonly int ReloadState = AnimationDriver.Hash("reload");

    /// <summary>
    /// Declared after the two hashes on purpose: static fields are initialised in textual order,
    /// and placed above them this config would take 0 for both states. The attack time of 0.5 and
    /// the cooldown of 1 add up to the 1.5 s cycle. The prefab's hash is that of the name under
    /// which the constructor registers the model. The config is shared by the tests, so they should
    /// not change it.
    /// </summary>
    protected static readonly WeaponConfig Rifle = new()
    {
        Name = "TestRifleConfig",
        power = 18,
        minAttackTime = .5f,
        cooldownTime = 1,
        attackRange = 20,
        perception = 16,
        attackState = AttackState,
        reloadState = ReloadState,
        weaponPrefab = new SceneObjectSource
        {
            sourceType = SourceType.AssetDatabase,
            asset = StableHash.Of(RifleModel),
        },
    };

    /// <summary>
    /// The blueprints and the template are built while the base constructor's arguments are
    /// evaluated, before this instance can be used, which is why the helpers making them are
    /// static.
    /// </summary>
    protected FightWorld()
        : base(
            Korvel.Bases.Centers.CenterType.Center1,
            Asset(
                Rifleman,
                Blueprint(new AgentCombatSettings { armMode = ArmMode.AlwaysArmed, weaponConfig = Rifle }),
                AssetLabelNames.EntityBuilder
            ),
            Asset(Unarmed, Blueprint(null), AssetLabelNames.EntityBuilder),
            Asset(RifleModel, RifleTemplate(), AssetLabelNames.PooledAsset)
        )
    {
        // With these numbers a perception of 16 gives an accuracy of 0.38: 30 + 16^0.75 = 30 + 8 =
        // 38 percent.
        App.GlobalSettings = new GlobalSettings
        {
            minSpeed = 10,
            speedPow = 0.4f,
            accMin = 30,
            accPow = 0.75f,
        };
        new SceneObject("Animations").Spawn().Add(new AnimationCommandBuffer());
    }

    /// <summary>
    /// Returns an agent that is ready to fight: created from the blueprint, given a body and fully
    /// initialised. The blueprint name must be one the constructor registered, since the result of
    /// the lookup is taken as not null.
    /// </summary>
    protected StaffAgent SpawnFighter(string blueprint, Vector3 at, AgentType type = AgentType.Recruit)
    {
        var agent = ECF.CreateWithEntityBuilder<StaffAgent>(StableHash.Of(blueprint), Center0)!;
        // Set before the agent is initialised, because an always armed soldier has its weapon
        // bonuses by the time this method returns and their size depends on the type.
        agent.Type = type;
        var body = FighterBody();
        // Placed before it is spawned, so the body enters the scene at its final position and not
        // at the origin.
        body.Transform.Position = at;
        body.Spawn();
        agent.InjectSceneObject(body);
        // Initialisation is asynchronous; Finish sees it through, so callers can read stats and
        // fighter at once.
        Finish(agent.Initialize());
        return agent;
    }

    /// <summary>Health 100 and armor 2: a hit of power p takes p − 2.</summary>
    protected static float Health(IAgent agent) => agent.Stats!.Health.Current;

    /// <summary>
    /// Makes a fresh body on each call, so fighters share no components, skin or animator.
    /// </summary>
    private static SceneObject FighterBody()
    {
        var body = new SceneObject("Fighter");
        body.Add(new AnimationsCallbackReceiver());
        var skinnable = body.Add<KorvelSkinnable>();
        skinnable._root = body.AddChild(new SceneObject("Looks")).Transform;
        // The look is registered as the default skin under the "Looks" child, which was made the
        // skin root just before.
        skinnable.RegisterSkin((int)KorvelSkinType.Default, SkinViewSource.FromProject(Look()));
        var navigation = body.Add(new NavigationAgent());
        body.Add(new MovementBehaviour { navigationAgent = navigation });
        body.AddChild(new SceneObject("ClickDispatcher")).Add(new Korvel.Shell.Input.ClickWithinThresholdDispatcher());
        return body;
    }

    /// <summary>
    /// Builds the visible part: a rig with two hands, the equipment that uses them and the animator
    /// with its clips.
    /// </summary>
    private static SkinView Look()
    {
        var root = new SceneObject("Look");
        var rig = root.AddChild(new SceneObject("Rig"));
        rig.AddChild(new SceneObject(EquipmentController.RightHand));
        rig.AddChild(new SceneObject(EquipmentController.LeftHand));
        var equipment = root.Add<EquipmentController>();
        // The hands bear the names that EquipmentController defines and already hang under the rig
        // when it is bound; keep that order.
        equipment.Bind(rig.Transform);
        // Both events come before the rifle's attack time of 0.5 s runs out, so the hit is dealt
        // before the reload starts. The gap between 0.2 and 0.3 lets a test stop at 0.25, after
        // the shot but before the damage.
        var attack = new AnimationClip
        {
            Length = 1,
            Events =
            [
                new(.2f, WeaponBehaviour.FireContext),
                new(.3f, FighterController.ANIMATION_CALLBACK_DEAL_DAMAGE),
            ],
        };
        var animator = root.Add(
            new AnimationDriver
            {
                Controller = new AnimationController
                {
                    States =
                    [
                        new("Idle"),
                        new("attack", attack),
                        new("reload", new AnimationClip { Length = 1 }),
                        new("death"),
                        new("Walk_blend", new AnimationClip { Length = 1, Loop = true }),
                        new("Run_blend", new AnimationClip { Length = 1, Loop = true }),
                    ],
                },
            }
        );
        root.Add<AnimationCallbackProxy>();
        var view = root.Add<SkinView>();
        view.SetFields(equipment, animator, root.Add<GenericOutdoorsHandler>(), rig.Transform);
        return view;
    }

    private static SceneObject RifleTemplate()
    {
        var root = new SceneObject(RifleModel);
        // The right hand slot matches a hand that Look provides.
        root.Add(new Item { slotType = SlotType.RightHand });
        root.Add(new FirearmWeaponBehaviour());
        return root;
    }

    /// <summary>
    /// Makes a soldier kind; with null the combat settings component is left out altogether, which
    /// is what makes a soldier start without a weapon.
    /// </summary>
    private static EntityBuilder Blueprint(AgentCombatSettings? combat) =>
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
                                // Power, range and perception start at 0, so whatever a test reads
                                // there comes from the weapon and effects alone. Speed is 20,
                                // which gives the fighter a pace of its own for stepping aside.
                                health = StatInitialValue.Constant(100),
                                speed = StatInitialValue.Constant(20),
                                armor = StatInitialValue.Constant(2),
                                perception = StatInitialValue.Constant(0),
                                range = StatInitialValue.Constant(0),
                                area = StatInitialValue.Constant(0),
                                attackRate = StatInitialValue.Constant(0),
                                power = StatInitialValue.Constant(0),
                                work = StatInitialValue.Constant(0),
                            },
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder { component = new AgentStatsSavingSettings() },
                .. combat is null
                    ? Array.Empty<ComponentBuilder>()
                    : [new AgentCombatSettingsBuilder { component = combat }],
            ],
        };
}
