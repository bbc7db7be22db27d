/*
 * Supplies the blueprints, scene objects and services that barrack tests run on. The constructor
 * hands the blueprints to the base class as assets, then loads the base, funds it and sets up
 * ground and movement. A derived test then calls LoadSector, which creates the module entities,
 * attaches the spawned scene and initializes the modules from the sector inwards. Blueprints and
 * scene describe the same furniture separately and list it in the same order, which the
 * index-based accessors count on. A test that brings its own module can pass further assets and
 * leave LoadSector out.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Positions;
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Testing;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Modules;

/// <summary>
/// A base with one sector whose barrack stands built: a living room with a built bunk of two beds and an unbought
/// cot of one, a hall with a punching bag and a library, and a bathroom with two showers. The training grounds are
/// plain modules here. The barrack keeps the recruits' schedule, with no phases unless a test authors them.
/// </summary>
public abstract class BarrackWorld : AgentWorld
{
    /// <summary>
    /// The bunk's first-tier values are constants so that tests can work out expected results from
    /// them, as BedTests does for its sleep beat.
    /// </summary>
    public const float BunkComfort = 5;
    public const float BunkTime = 14;

    /// <summary>
    /// Parent entity for the sector. Field initializers run before the base constructor, so it
    /// already exists when the constructor body adds it to the center.
    /// </summary>
    private readonly Entity _center = new();

    /// <summary>
    /// The asset list is built before the instance is usable, so the helpers called in it have to
    /// stay static. The assets in "more" go after the built-in ones.
    /// </summary>
    protected BarrackWorld(params AssetInfo[] more)
        : base(
            CenterType.Center1,
            [
                Asset("Sector", Blueprint(TypeAlias.SectorController, SectorSettings()), AssetLabelNames.EntityBuilder),
                Asset(
                    "Barrack",
                    Blueprint(
                        TypeAlias.BarrackController,
                        RoomsSettings(),
                        new InitializedComponentBuilder
                        {
                            component = new() { initializedControllers = [TypeAlias.ScheduleController] },
                        },
                        new ScheduleSettingsBuilder { component = new() }
                    ),
                    AssetLabelNames.EntityBuilder
                ),
                Asset("Training", Blueprint(TypeAlias.TrainingModuleController), AssetLabelNames.EntityBuilder),
                Asset("Range", Blueprint(TypeAlias.ShootingGroundModuleController), AssetLabelNames.EntityBuilder),
                Asset(
                    "LivingRoom",
                    Rooms(TypeAlias.LivingRoomController, [1, 0], Bed(BunkComfort, BunkTime), Bed(3, 16)),
                    AssetLabelNames.EntityBuilder
                ),
                Asset(
                    "Hall",
                    Rooms(
                        TypeAlias.HallController,
                        [1, 1],
                        Tier(FacilityType.Hall_Punching_Bag, joy: 4, time: 2),
                        Tier(FacilityType.Hall_Library, joy: 2, comfort: 2, time: 1)
                    ),
                    AssetLabelNames.EntityBuilder
                ),
                Asset(
                    "Bathroom",
                    Rooms(
                        TypeAlias.BathroomController,
                        [1, 1],
                        Tier(FacilityType.Bathroom_Shower, comfort: 3, time: 2),
                        Tier(FacilityType.Bathroom_Shower, comfort: 3, time: 2)
                    ),
                    AssetLabelNames.EntityBuilder
                ),
                .. more,
            ]
        )
    {
        // Must come first: the lines below reach through CurrentCenter, which they take to be set
        // once the base is loaded.
        LoadBaseWithSafe(CenterType.Center1);
        // The cap is raised before the money is credited, so that the 10,000 fit well under the
        // 100,000 and forced or paid upgrades start from a known balance.
        SetCashCap(100_000);
        Game.CurrentCenter!.MoneyController.ApplyChange(10_000);
        Game.GameState.Center1.AddEntity(_center);
        App.GlobalSettings = new Korvel.Agents.Movement.GlobalSettings { minSpeed = 3, speedPow = 0.2f };
        // Agents need ground to walk on. At 60 units a side it is much larger than the layout,
        // whose rooms stand at x -10, 0 and 10.
        new SceneObject("Ground").Spawn().Add(new NavigationSurface { Size = new Vector2(60, 60) });
        // The component is both spawned in the scene and assigned to the center, so this too
        // depends on the base being loaded.
        Game.CurrentCenter!.MovementSystem = new SceneObject("Movement")
            .Spawn()
            .Add(new Korvel.Agents.Movement.MovementSystem());
        new SceneObject("Animations").Spawn().Add(new Korvel.Services.Animations.AnimationCommandBuffer());
    }

    /// <summary>
    /// Null until LoadSector has run. The accessors below go through it on each read, so using one
    /// earlier throws a NullReferenceException.
    /// </summary>
    protected SectorController Sector { get; private set; } = null!;

    protected BarrackController Barrack => Sector.BarrackController;

    protected LivingRoomController LivingRoom => Barrack.LivingRoomController;

    /// <summary>
    /// Index 0 is the first entry in both the LivingRoom blueprint and Layout's facilities.
    /// Reordering either list would make the tests look at the wrong bed without a cast error, as
    /// both are beds.
    /// </summary>
    protected BedFacilityBehaviour Bunk => (BedFacilityBehaviour)LivingRoom.Facilities[0];

    /// <summary>
    /// Starts at tier 0, so it has to be upgraded before its bed counts as built.
    /// </summary>
    protected BedFacilityBehaviour Cot => (BedFacilityBehaviour)LivingRoom.Facilities[1];

    /// <summary>
    /// 0 is the punching bag and 1 the library. The result is the interface, so a test that wants
    /// to upgrade the facility casts it to FacilityBehaviour.
    /// </summary>
    protected IInteractableFacility Hall(int index) => (IInteractableFacility)Barrack.HallController.Facilities[index];

    protected ShowerFacility Shower(int index) => (ShowerFacility)Barrack.BathroomController.Facilities[index];

    /// <summary>Makes the sector, lays it out in the scene and starts it and its modules in the base's order.</summary>
    protected SectorController LoadSector(ModuleState state = ModuleState.Built)
    {
        // The state argument applies to the sector alone; the barrack and the rooms carry Built in
        // their settings. Loading with Available therefore shows how children wait for their
        // parent.
        Sector = ModuleController.CreateOrRestoreModule<SectorController>(
            Game.GameState.Center1,
            new ModuleInfo { config = StableHash.Of("Sector"), state = state },
            ModuleState.Built,
            _center,
            RefContext.Sector
        );
        // The scene goes in before Initialize, so that the controllers have their behaviours at
        // hand when they start.
        Sector.InjectSceneObject(Layout().Spawn());
        Assert.True(Finish(Sector.Initialize()));
        // Children are initialized after the sector itself, and includeChildren brings in the
        // rooms nested inside the barrack as well as the barrack and the grounds.
        foreach (var module in Sector.InnerModules(includeChildren: true))
            Assert.True(Finish(module.Initialize()));
        Step();
        return Sector;
    }

    /// <summary>
    /// Builds the scene tree without spawning it. LoadSector spawns the returned root once the
    /// references between the behaviours are in place.
    /// </summary>
    private static SceneObject Layout()
    {
        var site = new SceneObject("Sector");
        var scene = site.Add(new SectorBehaviour());
        var barrack = site.AddChild(new SceneObject("Barrack")).Add(new BarrackBehaviour());
        // The rectangle starts at -4, -4 and measures 8 by 8, so wandering points have x from -4
        // to 4, the range BarrackTests checks.
        barrack.wonderAroundAreas = barrack
            .SceneObject.AddChild(new SceneObject("Yard"))
            .Add(new RectAreas { rects = [new HeightRect(new Rect(-4, -4, 8, 8), 0)] });
        scene.barrack = barrack;
        scene.training = site.AddChild(new SceneObject("Training")).Add(new TrainingModuleBehavior());
        scene.shootingGround = site.AddChild(new SceneObject("Shooting")).Add(new ShootingGroundBehavior());

        var living = Room<LivingRoomBehavior>(barrack.SceneObject, "Living room", 0);
        living._entrance = Point(living.SceneObject, "Entrance", new(0, 0, -6));
        living._sergeantEscortPoint = Point(living.SceneObject, "Escort", new(2, 0, -6));
        // Two interaction points make two beds; the cot further down gets one.
        var bunk = Furniture<BedFacilityBehaviour>(living, "Bunk", 2);
        // An index of -1 attaches the handler to each point of the bunk, whereas the index 1 below
        // attaches it to the second point alone. BedTests checks both cases.
        bunk._sleepInteractions =
        [
            bunk.SceneObject.AddChild(new SceneObject("Lamp")).Add(new Hook { _infoIndex = -1 }),
        ];
        bunk._statusEffectInteractions =
        [
            bunk.SceneObject.AddChild(new SceneObject("Zzz")).Add(new Hook { _infoIndex = 1 }),
        ];
        // Bunk before cot, matching the start tiers [1, 0] in the blueprint: the first is built,
        // the second unbought.
        living.facilities = [bunk, Furniture<BedFacilityBehaviour>(living, "Cot", 1)];
        barrack.livingRoom = living;

        var hall = Room<HallBehavior>(barrack.SceneObject, "Hall", 10);
        // Bag first and library second, as in the Hall blueprint, so Hall(0) and Hall(1) pair the
        // right points with the right gains.
        hall.facilities =
        [
            Furniture<GenericMultiInteractionFacility>(hall, "Bag", 1),
            Furniture<GenericMultiInteractionFacility>(hall, "Library", 2),
        ];
        barrack.hall = hall;

        var bath = Room<BathroomBehavior>(barrack.SceneObject, "Bathroom", -10);
        bath.showerEntrance = Point(bath.SceneObject, "Door", new(0, 0, -4));
        bath.facilities = [Shower(bath, "Shower0", -2), Shower(bath, "Shower1", 2)];
        // The queue component sits on the bathroom's own object. Its head is at z -6, two units
        // outside the door at z -4.
        bath.SceneObject.Add(
            new Korvel.Bases.Queues.QueueController
            {
                vectorsMode = true,
                firstPosition = Point(bath.SceneObject, "Line", new(0, 0, -6)),
            }
        );
        barrack.bathRoom = bath;
        return site;
    }

    private static T Room<T>(SceneObject barrack, string name, float x)
        where T : SceneComponent, new()
    {
        var room = barrack.AddChild(new SceneObject(name));
        room.Transform.LocalPosition = new(x, 0, 0);
        return room.Add(new T());
    }

    /// <summary>
    /// The position is local to the parent, so a point moves along with its room: the bathroom door
    /// at x 0 ends up at x -10 within the barrack.
    /// </summary>
    private static SceneTransform Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(new SceneObject(name));
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>
    /// Points are added in index order and two units apart, so a piece with two has them at x 0 and
    /// 2. That index is also the bed index in a bed facility.
    /// </summary>
    private static T Furniture<T>(SceneComponent room, string name, int points)
        where T : BaseMultiInteractionFacility, new()
    {
        var facility = room.SceneObject.AddChild(new SceneObject(name)).Add(new T());
        for (var i = 0; i < points; i++)
            facility.interactionInfos.Add(
                new InteractionInfo { approach = Point(facility.SceneObject, $"{name}{i}", new(i * 2, 0, 2)) }
            );
        return facility;
    }

    /// <summary>
    /// A shower has a single interaction point instead of a list. The x offset moves that point and
    /// not the shower object.
    /// </summary>
    private static ShowerFacility Shower(SceneComponent room, string name, float x)
    {
        var shower = room.SceneObject.AddChild(new SceneObject(name)).Add(new ShowerFacility());
        shower.interactionInfo = new InteractionInfo
        {
            approach = Point(shower.SceneObject, name + "Spot", new(x, 0, 2)),
        };
        return shower;
    }

    /// <summary>
    /// Takes the first entry of two Tier calls so that the tiers differ: the bunk gives 5 comfort
    /// and then 6, the cot 3 and then 4.
    /// </summary>
    private static FacilityTier[] Bed(float comfort, float time) =>
        [
            Tier(FacilityType.Living_Room_Bed, comfort: comfort, time: time)[0],
            Tier(FacilityType.Living_Room_Bed, comfort: comfort + 1, time: time)[0],
        ];

    /// <summary>
    /// Both tiers are equal on purpose of the tests: an upgrade changes the tier but not the gains,
    /// so BarrackTests can see its effect on the order of facilities by itself.
    /// </summary>
    protected static FacilityTier[] Tier(FacilityType type, float joy = 0, float comfort = 0, float time = 1) =>
        [
            new()
            {
                facilityType = type,
                joy = joy,
                comfort = comfort,
                time = time,
            },
            new()
            {
                facilityType = type,
                joy = joy,
                comfort = comfort,
                time = time,
            },
        ];

    private static SectorSettingsBuilder SectorSettings() =>
        new()
        {
            component = new()
            {
                barrack = new() { config = StableHash.Of("Barrack"), state = ModuleState.Built },
                training = new() { config = StableHash.Of("Training"), state = ModuleState.Built },
                shootingGround = new() { config = StableHash.Of("Range"), state = ModuleState.Built },
            },
        };

    private static BlockModulesSettingsBuilder RoomsSettings() =>
        new()
        {
            component = new()
            {
                livingRoom = new() { config = StableHash.Of("LivingRoom"), state = ModuleState.Built },
                hall = new() { config = StableHash.Of("Hall"), state = ModuleState.Built },
                bathRoom = new() { config = StableHash.Of("Bathroom"), state = ModuleState.Built },
            },
        };

    /// <summary>
    /// Start tiers pair with the tier lists by position, so [1, 0] builds the first facility and
    /// leaves the second unbought. The facility's type is read from its first tier, so an empty
    /// list throws.
    /// </summary>
    protected static EntityBuilder Rooms(TypeAlias alias, int[] startTiers, params FacilityTier[][] tiers) =>
        Blueprint(
            alias,
            new FacilitiesSettingsBuilder
            {
                component = new()
                {
                    facilities =
                    [
                        .. tiers.Select(list => new FacilityInfo { facilityType = list[0].facilityType, tiers = list }),
                    ],
                },
            },
            new FacilitiesStatusBuilder { component = new() { facilityTiers = startTiers } }
        );

    /// <summary>
    /// Adds an empty facilities component unless the caller brings one, so a blueprint from Rooms
    /// does not end up with two. The spread covers the whole conditional, not just its test.
    /// </summary>
    private static EntityBuilder Blueprint(TypeAlias alias, params ComponentBuilder[] more) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                .. more.OfType<FacilitiesSettingsBuilder>().Any()
                    ? []
                    : new ComponentBuilder[] { new FacilitiesSettingsBuilder { component = new() } },
                .. more,
            ],
        };

    /// <summary>A scene reaction that does nothing, to see which points it is attached to.</summary>
    protected sealed class Hook : InteractionHandler
    {
        public override void OnStarted(Korvel.Agents.Model.IAgent agent, InteractionInfo info) { }

        public override void OnCompleted(Korvel.Agents.Model.IAgent agent, InteractionInfo info) { }

        public override void OnInterrupted(Korvel.Agents.Model.IAgent agent, InteractionInfo info) { }
    }
}
