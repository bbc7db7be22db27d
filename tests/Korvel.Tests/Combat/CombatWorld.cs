/*
 * Builds a base in which attacks can be fought in tests, from asset blueprints up to running
 * controllers. The constructor hands the blueprints to the agent world, starts the clocks, lays
 * out the scene by hand and then ties the combat and special forces controllers to it. Derived
 * tests call StartFight for an attack and SpawnDefender for someone to meet it. The order in the
 * constructor matters, since the controllers exist only once the mechanics are created, and they
 * need their scene objects before they are used.
 */
using Korvel.Agents.Enemies;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Combat.Penetration;
using Korvel.Combat.SpecialForces;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Services.Assets;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Combat;

/// <summary>
/// The current base with its attacks: a combat object with two ways in (west and east of the base) that enemies all
/// use, a flight path over the base, and a pool of zombies with 100 health of danger 50 and 100. Defenders are
/// valued by the bare stats with a DiffMod of 1.
/// </summary>
public abstract class CombatWorld : AgentWorld
{
    /// <summary>
    /// These names are both the asset names and the source of the hashes by which Enemy refers to a
    /// blueprint, so the two uses have to stay the same.
    /// </summary>
    protected const string Zombie = "Zombie";
    protected const string BigZombie = "BigZombie";
    protected const string CombatBlueprint = "Combat";
    protected const string AimingBlueprint = "Aiming";

    /// <summary>
    /// The blueprints go to the base constructor because the mechanics created further down are
    /// made from them. A derived class can add assets of its own through moreAssets.
    /// </summary>
    protected CombatWorld(params AssetInfo[] moreAssets)
        : base(
            CenterType.Center1,
            [
                .. moreAssets,
                Asset(Zombie, EnemyBlueprint(100), AssetLabelNames.EntityBuilder),
                Asset(BigZombie, EnemyBlueprint(300), AssetLabelNames.EntityBuilder),
                Asset(CombatBlueprint, CombatMechanicBlueprint(), AssetLabelNames.EntityBuilder),
                Asset(AimingBlueprint, AimingMechanicBlueprint(), AssetLabelNames.EntityBuilder),
            ]
        )
    {
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        // The server time is fetched to the end before the time system runs, so that the clock
        // does not start without it.
        Finish(App.ServerTimeController.FetchServerTime());
        Game.TimeSystem.RunTime();
        new SceneObject("Timers").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        App.GlobalSettings = new Korvel.Agents.Movement.GlobalSettings();
        var root = new SceneObject("Base");
        var combatObject = root.AddChild(new SceneObject("Combat"));
        combatObject.Add(new AllPenetrationSelector());
        Behaviour = combatObject.Add(new CombatBehaviour());
        // The two ways in mirror each other at x -40 and 40, both at z -80. No obstacle is given
        // for either, which is why enemies get inside without a breach.
        Behaviour.enemyPenetrationInfos = [Way(combatObject, "West", -40), Way(combatObject, "East", 40)];
        var path = root.AddChild(new SceneObject("Flight")).Add(new SplinePath());
        // Three points in a straight line at height 20, from x -60 to 60, so the flight passes
        // over the middle of the base.
        path.Points = [new(-60, 20, 0), new(0, 20, 0), new(60, 20, 0)];
        root.AddChild(new SceneObject("Forces")).Add(new SpecialForcesSceneContext { SplinePath = path });

        var center = Game.CurrentCenter!;
        // Creates the mechanics from the blueprints. The combat controller is read from the center
        // on the next line, so this has to come first.
        center.CreateOrRestoreMechanics(Center0);
        Combat = center.CombatController!;
        // The scene object goes in before Initialize, and the behaviour gets the controller's
        // entity, so that both sides are joined by the time the controller starts up.
        Combat.InjectSceneObject(combatObject);
        Behaviour.SetEntity(Combat.Entity);
        Assert.True(Finish(Combat.Initialize()));
        SpecialForces = center.SpecialForcesController;
        // Comes last because it takes the finished combat controller, and a root that already
        // holds the forces' scene context and its path.
        SpecialForces.BindScene(root, Combat);
    }

    protected CombatController Combat { get; }

    protected CombatBehaviour Behaviour { get; }

    protected SpecialForcesController SpecialForces { get; }

    protected CombatGlobalSettings Settings => Combat.Settings;

    /// <summary>
    /// Starts an attack at once and waits for its enemies to be placed; with nothing to break through they are inside
    /// at once.
    /// </summary>
    protected CombatInstance StartFight()
    {
        // Lets a test call this again, or after activating combat itself, without a second
        // activation.
        if (!Combat.IsActive)
            Combat.Activate();
        Assert.True(Combat.TryStartCombat(forceStart: true));
        var fight = Combat.CombatInstance!;
        // Waits up to 5 seconds for the state to leave None and Preparing. Any later state ends
        // the wait, so a caller that needs a certain one has to wait for it itself.
        StepUntil(() => fight.State.CurrentValue is not (CombatState.None or CombatState.Preparing), 5);
        return fight;
    }

    /// <summary>A settled recruit of the base, with its brain running, so it can fight.</summary>
    protected Korvel.Recruits.Model.RecruitController SpawnDefender()
    {
        // The recruit is marked as settled before it joins the fellowship, and its brain is
        // started last, so that it begins to act with its status and its place in the base already
        // set.
        var recruit = SpawnRecruit();
        // Settled without a bed or a needs clock, which this base has not.
        recruit.Entity.GetOrAddComponent<Korvel.Agents.Statuses.RecruitStatus>().status = Korvel
            .Agents
            .Statuses
            .RecruitStatus
            .Status
            .SettledDown;
        Game.CurrentCenter!.RecruitFellowship.AddInitializedRecruit(recruit);
        recruit.Brain!.StartBrain();
        return recruit;
    }

    /// <summary>
    /// The blueprint is named by its stable hash, not its text. With the default weight of 1,
    /// enemies made this way are equally weighted unless a test says otherwise.
    /// </summary>
    protected static EnemyInfo Enemy(string blueprint, float danger, int weight = 1) =>
        new()
        {
            config = StableHash.Of(blueprint),
            danger = danger,
            weight = weight,
        };

    /// <summary>
    /// Adds the spawn point as a child of the combat object and hands out its transform, so moving
    /// that object would move the way in too.
    /// </summary>
    private static EnemyPenetrationInfo Way(SceneObject parent, string name, float x)
    {
        var point = parent.AddChild(new SceneObject(name));
        point.Transform.Position = new Vector3(x, 0, -80);
        return new EnemyPenetrationInfo
        {
            spawnInfo = new SpawnInfo { point = point.Transform, outdoors = true },
        };
    }

    /// <summary>
    /// Builds an enemy with a body template, fixed stats and a weapon. Health is the one thing that
    /// differs: 100 for Zombie and 300 for BigZombie.
    /// </summary>
    private static EntityBuilder EnemyBlueprint(float health) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.EnemyController) },
                new InitializedComponentBuilder
                {
                    component = new() { involveSceneObject = true, mode = SceneObjectInitializationMode.Template },
                },
                new TemplateComponentBuilder { component = new() { template = Body() } },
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
                                // Constant values leave no spread in health or speed, so a test
                                // can work out damage and walking time exactly.
                                health = StatInitialValue.Constant(health),
                                speed = StatInitialValue.Constant(10),
                            },
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder { component = new AgentStatsSavingSettings() },
                new EnemySettingsComponentBuilder
                {
                    component = new() { weaponConfig = new Korvel.Combat.Weapons.WeaponConfig { minAttackTime = 1 } },
                },
            ],
        };

    /// <summary>Marks make an enemy 0.3 easier to hit.</summary>
    private static EntityBuilder AimingMechanicBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new Korvel.Combat.Aiming.EnemyAimingSettingsBuilder
                {
                    // Two is the smallest number of aim targets here, so tests of aiming need at
                    // least that many enemies in view of this setting.
                    component = new() { minimumAimTargets = 2, accuracyIncreace = 0.3f },
                },
            ],
        };

    /// <summary>
    /// The pool holds one enemy of danger 50 and one of 100, equally weighted. Setting diffModMin
    /// and diffModMax both to 1 closes the range, so the strength of an attack is not scaled up or
    /// down.
    /// </summary>
    private static EntityBuilder CombatMechanicBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.CombatController) },
                new CombatGlobalSettingsBuilder
                {
                    component = new() { enemies = [Enemy(Zombie, 50), Enemy(BigZombie, 100)] },
                },
                new DynamicCombatStrongSettingsBuilder
                {
                    component = new() { diffModMin = 1, diffModMax = 1 },
                },
            ],
        };
}
