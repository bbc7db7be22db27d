/*
 * Supplies the buildings, staff and services that the tests of food, healing, arming and office
 * modules run on. The constructor registers the blueprints as assets and sets up time, timers,
 * ground and movement; a test then calls the Load methods it needs, and Load joins a blueprint
 * with a scene layout into a built, initialized module. Facilities are matched by position: entry
 * i of the layout's facilities, of the blueprint's tiers and of its start tiers describe the same
 * one, so these lists must change together. The module properties are null until their Load method
 * has run.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Medics;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Food;

/// <summary>
/// A base with a built kitchen (a stove and a worktable bought, a fridge not), a built dining hall (a desk with two
/// serving places, one table of two seats bought and one not), an infirmary (two beds and a surgical table) and an
/// office, all laid out on one patch of ground.
/// </summary>
public abstract class FoodWorld : AgentWorld
{
    /// <summary>
    /// The constants from here to BedHeal go into the blueprints below and are also there for the
    /// tests to work out their expected values, so both sides move together when one is changed.
    /// </summary>
    public const float CookFood = 2;
    public const float StoveFood = 3;
    public const float TableFood = 1;
    public const float MealTime = 3;
    public const float ServeTime = 12;
    public const float BedTime = 10;
    public const float BedHeal = 20;

    /// <summary>
    /// The entity that modules are created under. The constructor adds it to the Center1 state
    /// before a Load method can pass it on.
    /// </summary>
    private readonly Entity _center = new();

    /// <summary>
    /// The first argument of each asset is its key: Load and the rifle's source look it up by the
    /// hash of the same text, so a name changed here must be changed there too. The rifle carries
    /// the pooled label, the modules the entity builder one.
    /// </summary>
    protected FoodWorld()
        : base(
            CenterType.Center1,
            Asset("Kitchen", KitchenBlueprint(), AssetLabelNames.EntityBuilder),
            Asset("Dining", DiningBlueprint(), AssetLabelNames.EntityBuilder),
            Asset("Infirmary", InfirmaryBlueprint(), AssetLabelNames.EntityBuilder),
            Asset("Office", OfficeBlueprint(), AssetLabelNames.EntityBuilder),
            Asset("Arsenal", ArsenalBlueprint(), AssetLabelNames.EntityBuilder),
            Asset(ArsenalRoom, ArsenalRoomBlueprint([1, 1, 0, 1, 1]), AssetLabelNames.EntityBuilder),
            Asset(EmptyArsenalRoom, ArsenalRoomBlueprint([0, 0, 0, 0, 0]), AssetLabelNames.EntityBuilder),
            Asset(LockerRifle, LockerRifleTemplate(), AssetLabelNames.PooledAsset)
        )
    {
        Game.GameState.Center1.AddEntity(_center);
        // The beds' heal beats run on the game's timers.
        App.ServerTimeController = new Korvel.Services.Time.ServerTimeController(
            Korvel.Services.Time.ServerTimeController.TimeSyncSource.HTTP
        );
        // Run to its end here, so the fetch is over before game time starts and before the timer
        // counter is tied to it.
        Finish(App.ServerTimeController.FetchServerTime());
        Game.TimeSystem.RunTime();
        new SceneObject("Timers").Spawn().Add(new Korvel.Services.Timers.TimeCounter()).SetTimeSystem(Game.TimeSystem);
        // App holds these settings statically. The constructor runs for each test and sets them
        // anew, so a change made by one test does not reach the next through this object.
        App.GlobalSettings = new Korvel.Agents.Movement.GlobalSettings { minSpeed = 3, speedPow = 0.2f };
        // Agents need ground under all the sites. The sites lie at most 20 from the origin along
        // an axis, so 80 by 80 leaves room for the points around them; a site placed much farther
        // out needs a larger surface.
        new SceneObject("Ground").Spawn().Add(new NavigationSurface { Size = new Vector2(80, 80) });
        Game.CurrentCenter!.MovementSystem = new SceneObject("Movement")
            .Spawn()
            .Add(new Korvel.Agents.Movement.MovementSystem());
        new SceneObject("Animations").Spawn().Add(new Korvel.Services.Animations.AnimationCommandBuffer());
    }

    protected KitchenController Kitchen { get; private set; } = null!;

    protected DiningController Dining { get; private set; } = null!;

    protected InfirmaryController Infirmary { get; private set; } = null!;

    protected OfficeController Office { get; private set; } = null!;

    /// <summary>
    /// Read through the controller, so it works only after LoadKitchen. DiningScene is instead
    /// taken from the layout before the module is made.
    /// </summary>
    protected KitchenBehaviour KitchenScene => Kitchen.KitchenBehaviour!;

    protected DiningBehaviour DiningScene { get; private set; } = null!;

    protected void LoadKitchen()
    {
        Kitchen = Load<KitchenController>("Kitchen", RefContext.Kitchen, KitchenLayout());
        // Load makes the module but does not put it on the center, so this is done here, once the
        // module has been initialized and stepped.
        Game.CurrentCenter!.Kitchen = Kitchen;
    }

    protected void LoadDining()
    {
        var layout = DiningLayout();
        DiningScene = layout.Require<DiningBehaviour>();
        Dining = Load<DiningController>("Dining", RefContext.Dining, layout);
        Game.CurrentCenter!.Dining = Dining;
    }

    protected void LoadInfirmary()
    {
        Infirmary = Load<InfirmaryController>("Infirmary", RefContext.Infirmary, InfirmaryLayout());
        Game.CurrentCenter!.Infirmary = Infirmary;
    }

    /// <summary>
    /// Sets up a lone locker in a generic module, with no queue and no armour, so a test can call
    /// Interact on it directly. The module is not put on the center, and only the locker is
    /// returned.
    /// </summary>
    protected ArsenalLockerFacilityBehavior LoadArsenalLocker()
    {
        var site = new SceneObject("Arsenal");
        site.Transform.Position = new(20, 0, 20);
        var scene = site.Add(new GenericModuleBehaviour());
        var locker = site.AddChild(new SceneObject("Locker")).Add(new ArsenalLockerFacilityBehavior());
        // Left at its defaults: the power the locker test measures is the tier's own bonus,
        // LockerPower at tier 1.
        locker.weaponConfig = new Korvel.Combat.Weapons.WeaponConfig();
        locker.interactionInfo = new InteractionInfo { approach = Point(site, "LockerSpot", new(0, 0, -2)) };
        scene.facilities = [locker];
        // This text picks the one-locker blueprint made by ArsenalBlueprint. The site has the same
        // name, but that plays no part in the lookup.
        Load<GenericModuleController>("Arsenal", RefContext.Arsenal, site);
        return locker;
    }

    /// <summary>The model of every locker's rifle, which waits in the pool.</summary>
    public const string LockerRifle = "LockerRifle";

    /// <summary>
    /// Keys of two blueprints with the same five facilities. They differ only in the start tiers:
    /// 1, 1, 0, 1, 1 for the first and five zeros for the second.
    /// </summary>
    public const string ArsenalRoom = "ArsenalRoom";
    public const string EmptyArsenalRoom = "EmptyArsenalRoom";
    /// <summary>
    /// Armour of the first tier of the vest rack and of the helmet shelf; the second tier of each
    /// gives double.
    /// </summary>
    public const float VestArmor = 1.5f;
    public const float HelmetArmor = 2f;

    /// <summary>
    /// An arsenal of three rifle lockers (the first two bought in <see cref="ArsenalRoom"/>), a vest rack and a helmet
    /// shelf, with its line by the door.
    /// </summary>
    protected ArsenalController LoadArsenal(string blueprint = ArsenalRoom)
    {
        // The blueprint has to be one of the two room keys above. The one called "Arsenal"
        // describes a generic module with a single locker and does not fit the five facilities
        // placed here.
        var site = new SceneObject("Arsenal");
        site.Transform.Position = new(20, 0, 20);
        var scene = site.Add(new ArsenalBehavior());
        scene._entrancePoint = Point(site, "Door", new(0, 0, -8));
        FacilityBehaviour Locker(int i)
        {
            var locker = site.AddChild(new SceneObject($"Locker{i}")).Add(new ArsenalLockerFacilityBehavior());
            locker.SceneObject.Transform.Position = new(i * 4 - 4, 0, 4);
            // The lockers differ in weapon power, 10, 20 and 30, so a test can tell from the
            // number which one was chosen. They share the range and the rifle asset, so the pool
            // sees a single kind of rifle.
            locker.weaponConfig = new Korvel.Combat.Weapons.WeaponConfig
            {
                power = 10 * (i + 1),
                attackRange = 20,
                weaponPrefab = new Korvel.Services.Sources.SceneObjectSource
                {
                    sourceType = Korvel.Services.Sources.SourceType.AssetDatabase,
                    asset = StableHash.Of(LockerRifle),
                },
            };
            locker.interactionInfo = new InteractionInfo
            {
                approach = Point(locker.SceneObject, "Spot", new(0, 0, -2)),
            };
            return locker;
        }
        // The order must be that of ArsenalRoomBlueprint: three lockers, then the vests, then the
        // helmets. Tests also pick the third locker by its index, 2.
        scene.facilities =
        [
            Locker(0),
            Locker(1),
            Locker(2),
            site.AddChild(new SceneObject("Vests")).Add(new GenericFacilityBehaviour()),
            site.AddChild(new SceneObject("Helmets")).Add(new GenericFacilityBehaviour()),
        ];
        // The queue sits on the arsenal's own object and is added before Load initializes the
        // module. It holds four, each place 2 farther along x than the last, so the offsets are 0,
        // 2, 4 and 6.
        site.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = Point(site, "Line", new(0, 0, -6)),
                offset = new(2, 0, 0),
                maxQueueLength = 4,
            }
        );
        var arsenal = Load<ArsenalController>(blueprint, RefContext.Arsenal, site);
        Game.CurrentCenter!.ArsenalController = arsenal;
        return arsenal;
    }

    /// <summary>
    /// Registered under LockerRifle in the constructor, and the source of the rifles that a fight
    /// readies in the pool. Its Item names the right hand as the slot it goes into.
    /// </summary>
    private static SceneObject LockerRifleTemplate()
    {
        var root = new SceneObject(LockerRifle);
        root.Add(new Korvel.Agents.Equipment.Item { slotType = Korvel.Agents.Equipment.SlotType.RightHand });
        return root;
    }

    protected void LoadOffice()
    {
        Office = Load<OfficeController>("Office", RefContext.Office, OfficeLayout());
        Game.CurrentCenter!.Office = Office;
    }

    /// <summary>A cook who has taken his place at the desk.</summary>
    protected CookController ArrivedCook()
    {
        // The cook does not walk: assignment and arrival are called one after the other, so he has
        // his slot when this returns. LoadDining must have run, and the body must be injected
        // before Initialize. A sixth cook is returned as well, but with a CookIndex of -1.
        var cook = ECF.CreateWithEntityBuilder<CookController>(StableHash.Of(Staff), Center0)!;
        cook.InjectSceneObject(Body());
        Finish(cook.Initialize());
        cook.AssignDiningHall();
        cook.OnArrivedAtDiningHall();
        return cook;
    }

    protected MedicController Medic()
    {
        var medic = ECF.CreateWithEntityBuilder<MedicController>(StableHash.Of(Staff), Center0)!;
        medic.InjectSceneObject(Body());
        Finish(medic.Initialize());
        // Started here so that the medic acts by himself as the game is stepped. ArrivedCook has
        // no such call, since it moves the cook to his place by hand.
        medic.Brain!.StartBrain();
        return medic;
    }

    /// <summary>
    /// Common path of the Load methods. It creates the module from the blueprint found under the
    /// given name, gives it the spawned layout, initializes it and steps once. T must be the
    /// controller type that the blueprint's alias names.
    /// </summary>
    private T Load<T>(string blueprint, RefContext context, SceneObject layout)
        where T : ModuleController
    {
        // Built is given both in the module info and as the state argument, so the module skips
        // the plot stage and its start tiers count from the beginning.
        var module = ModuleController.CreateOrRestoreModule<T>(
            Game.GameState.Center1,
            new ModuleInfo { config = StableHash.Of(blueprint), state = ModuleState.Built },
            ModuleState.Built,
            _center,
            context
        );
        // The layout must be injected before Initialize, which needs the scene to be there. A
        // failed Initialize stops the test here, where the cause is plain, and not at some later
        // check.
        module.InjectSceneObject(layout.Spawn());
        Assert.True(Finish(module.Initialize()));
        // Lets work that waits for a game step run before the test looks at the module.
        Step();
        return module;
    }

    private static SceneObject KitchenLayout()
    {
        var site = new SceneObject("Kitchen");
        site.Transform.Position = new(-20, 0, 0);
        var scene = site.Add(new KitchenBehaviour());
        // Same order as KitchenBlueprint. The stove and the worktable get one place each; the
        // fridge is not a multi-interaction facility, so it has none.
        scene.facilities =
        [
            Facility(site, new GenericMultiInteractionFacility(), "Stove", 1),
            Facility(site, new GenericMultiInteractionFacility(), "Worktable", 1),
            Facility(site, new GenericFacilityBehaviour(), "Fridge", 0),
        ];
        var cart = site.AddChild(new SceneObject("Cart")).Add(new FoodCart());
        cart.approachPoint = Point(site, "CartSpot", new(0, 0, -3));
        cart.pot = cart.SceneObject.AddChild(new SceneObject("Pot"));
        cart.effectTransform = cart.Transform;
        scene._foodCart = cart;
        return site;
    }

    private static SceneObject DiningLayout()
    {
        var site = new SceneObject("Dining");
        site.Transform.Position = new(10, 0, 0);
        var scene = site.Add(new DiningBehaviour());
        scene._entrancePoint = Point(site, "Door", new(0, 0, -8));
        // Counter, door, tray and cook points are given relative to the site, so moving the hall
        // takes them along.
        scene._foodsStoragePoint = Point(site, "Counter", new(-4, 0, 6));
        var tray = site.AddChild(new SceneObject("Tray")).Add(new FoodTray());
        (tray._emptyTray, tray._singleTray, tray._trayStack) = (
            tray.SceneObject.AddChild(new SceneObject("Empty")),
            tray.SceneObject.AddChild(new SceneObject("Single")),
            tray.SceneObject.AddChild(new SceneObject("Stack"))
        );
        scene._foodTray = tray;
        var desk = Facility(site, new DiningDesk(), "Desk", 2);
        // The cooks stand at z = 8, behind the desk at z = 3. The recruits' two places, made by
        // Facility, are on the door side at 3 - 1.5 = 1.5. These are separate lists, so taking a
        // cook slot does not use up a serving place.
        desk._cooksInteractionPoints =
        [
            new InteractionInfo { approach = Point(site, "Cook0", new(-2, 0, 8)) },
            new InteractionInfo { approach = Point(site, "Cook1", new(2, 0, 8)) },
        ];
        // The spare table has seats too, but its start tier is 0, so the two seats of the first
        // table are the ones in use.
        scene.facilities =
        [
            desk,
            Facility(site, new DiningTable(), "Table", 2),
            Facility(site, new DiningTable(), "Spare", 2),
        ];
        // The line lives on the hall's own object, where the module binds it.
        site.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = Point(site, "Line", new(0, 0, -10)),
                offset = new(0, 0, -2),
            }
        );
        return site;
    }

    private static SceneObject InfirmaryLayout()
    {
        var site = new SceneObject("Infirmary");
        site.Transform.Position = new(0, 0, 20);
        var scene = site.Add(new InfirmaryBehavior());
        // Same order as InfirmaryBlueprint, where all three start at tier 1, so beds and surgical
        // table alike are usable as soon as the module is loaded.
        scene.facilities =
        [
            Facility(site, new InfirmaryBed(), "Bed0", 2),
            Facility(site, new InfirmaryBed(), "Bed1", 2),
            Facility(site, new SurgicalTable(), "Table", 2),
        ];
        return site;
    }

    /// <summary>Two rooms (one bought), the locker (not bought), the weapon rack (tier 2) and a mess of three seats.</summary>
    private static SceneObject OfficeLayout()
    {
        var site = new SceneObject("Office");
        site.Transform.Position = new(0, 0, -20);
        var scene = site.Add(new OfficeBehaviour());
        // A room takes 0 points from Facility because its single place is the interactionInfo set
        // here. Its locker and rack are displays of their own below the room, apart from the
        // office's Locker and Rack facilities, which carry the tiers.
        OfficeRoomFacility Room(string name)
        {
            var room = Facility(site, new OfficeRoomFacility(), name, 0);
            room.interactionInfo = new InteractionInfo
            {
                approach = Point(room.SceneObject, name + "Bunk", new(0, 0, -2)),
            };
            room._locker = Display(room.SceneObject, name + "Locker");
            room._weapon = Display(room.SceneObject, name + "Rack");
            return room;
        }
        // Same order as OfficeBlueprint with its start tiers 1, 0, 0, 2, 1: room one, room two,
        // locker, rack, mess.
        scene.facilities =
        [
            Room("Room1"),
            Room("Room2"),
            Facility(site, new GenericFacilityBehaviour(), "Locker", 0),
            Facility(site, new GenericFacilityBehaviour(), "Rack", 0),
            Facility(site, new GenericMultiInteractionFacility(), "Mess", 3),
        ];
        return site;
    }

    /// <summary>Shows tier n as an object named after it, "Rack 2".</summary>
    private static GenericFacilityBehaviour Display(SceneObject room, string name)
    {
        var display = room.AddChild(new SceneObject(name)).Add(new GenericFacilityBehaviour());
        // The index is the tier, and tier 0 has a model as well, so the rack's three tiers need
        // four entries. In the first room, tier 2 of the rack shows "Room1Rack 2".
        display._tiers =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(tier => new Korvel.Services.Sources.SceneObjectSource
                {
                    sourceType = Korvel.Services.Sources.SourceType.Project,
                    sceneObject = new SceneObject($"{name} {tier}"),
                }),
        ];
        return display;
    }

    /// <summary>
    /// Adds a facility on its own object below the site and gives it that many places to stand. The
    /// caller lists the returned facility itself, in the blueprint's order.
    /// </summary>
    private static T Facility<T>(SceneObject site, T facility, string name, int points)
        where T : FacilityBehaviour
    {
        var place = site.AddChild(new SceneObject(name));
        // ChildCount already includes the new object and also counts points, carts and trays added
        // before it. In the kitchen the stove is child 1 and lands at 3 - 9 = -6; in the hall the
        // desk is child 4, at 3, and the table, after two cook points, is child 7, at 12. Adding a
        // child earlier therefore shifts the facilities after it.
        place.Transform.LocalPosition = new(site.Transform.ChildCount * 3 - 9, 0, 3);
        place.Add(facility);
        // The points argument has an effect only here; for other facilities it is ignored. The
        // places lie 1.5 apart in a row, 1.5 in front of the facility.
        if (facility is BaseMultiInteractionFacility multi)
            for (var i = 0; i < points; i++)
                multi.interactionInfos.Add(
                    new InteractionInfo { approach = Point(place, $"{name}{i}", new(i * 1.5f, 0, -1.5f)) }
                );
        return facility;
    }

    /// <summary>
    /// The position is relative to the parent, so the same numbers mean another spot under a site
    /// than under one of its facilities.
    /// </summary>
    private static SceneTransform Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(new SceneObject(name));
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>
    /// Stove and worktable are at tier 1 and the fridge at 0, so its food value of 2 belongs to a
    /// tier not yet bought. The cooks' settings travel with the kitchen's blueprint.
    /// </summary>
    private static EntityBuilder KitchenBlueprint() =>
        Blueprint(
            TypeAlias.KitchenController,
            [1, 1, 0],
            [
                Tiers(FacilityType.Kitchen_Cooker, food: StoveFood, time: 4),
                Tiers(FacilityType.Kitchen_Food_Table, food: 1, time: 4),
                Tiers(FacilityType.Kitchen_Fridge, food: 2),
            ],
            new CooksSettingsBuilder
            {
                component = new()
                {
                    basicFood = CookFood,
                    basicComfort = 1,
                    basicHealth = 5,
                },
            }
        );

    /// <summary>
    /// The two table entries are equal and differ only in their start tiers, 1 and 0, which makes
    /// the second one the spare.
    /// </summary>
    private static EntityBuilder DiningBlueprint() =>
        Blueprint(
            TypeAlias.DiningController,
            [1, 1, 0],
            [
                Tiers(FacilityType.Dining_Desk, time: ServeTime),
                Tiers(FacilityType.Dining_Table, food: TableFood, time: MealTime),
                Tiers(FacilityType.Dining_Table, food: TableFood, time: MealTime),
            ]
        );

    private static EntityBuilder InfirmaryBlueprint()
    {
        var blueprint = Blueprint(
            TypeAlias.InfirmaryController,
            [1, 1, 1],
            [
                Tiers(FacilityType.Infirmary_Bed, time: BedTime, currentHp: BedHeal),
                Tiers(FacilityType.Infirmary_Bed, time: BedTime, currentHp: BedHeal),
                Tiers(FacilityType.Infirmary_Surgical_Table, time: BedTime, currentHp: BedHeal),
            ],
            new MedicSettingsBuilder { component = new() },
            new Korvel.Recruits.Staff.BasicGuildSettingsBuilder { component = new() }
        );
        // Added to the finished list, after the guild and medic settings. It names the medic guild
        // as a controller to be initialized with the infirmary, which no other blueprint here
        // does.
        blueprint.componentBuilders.Add(
            new InitializedComponentBuilder { component = new() { initializedControllers = [TypeAlias.MedicGuild] } }
        );
        return blueprint;
    }

    /// <summary>
    /// Power of the lone locker's first tier; the second gives 2 * 3 = 6 and also 2 armour. The gap
    /// lets a test see which tier's bonus a recruit wears.
    /// </summary>
    public const float LockerPower = 3;

    /// <summary>
    /// One facility with two tiers, starting at the first, which leaves exactly one upgrade for a
    /// test to make.
    /// </summary>
    private static EntityBuilder ArsenalBlueprint() =>
        Blueprint(
            TypeAlias.GenericModuleController,
            [1],
            [
                [
                    new()
                    {
                        facilityType = FacilityType.Arsenal_Rifle,
                        time = 8,
                        power = LockerPower,
                    },
                    new()
                    {
                        facilityType = FacilityType.Arsenal_Rifle,
                        time = 8,
                        power = 2 * LockerPower,
                        armor = 2,
                    },
                ],
            ]
        );

    /// <summary>
    /// Needs five start tiers, in the order of the facilities below. 0 leaves a facility unbought.
    /// </summary>
    private static EntityBuilder ArsenalRoomBlueprint(int[] startTiers)
    {
        // Tier n adds n power, so tier 3 of a locker adds 3 to its weapon. Each call makes new
        // tier objects, so the three lockers do not share any.
        static FacilityTier[] Lockers() =>
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(tier => new FacilityTier
                    {
                        facilityType = FacilityType.Arsenal_Rifle,
                        time = 12,
                        power = tier,
                    }),
            ];
        // Two tiers, the second with double the armour: 1.5 and 3 for the vest, 2 and 4 for the
        // helmet.
        static FacilityTier[] Armour(FacilityType type, float armor) =>
            [new() { facilityType = type, armor = armor }, new() { facilityType = type, armor = 2 * armor }];
        return Blueprint(
            TypeAlias.ArsenalController,
            startTiers,
            [
                Lockers(),
                Lockers(),
                Lockers(),
                Armour(FacilityType.Arsenal_Armor, VestArmor),
                Armour(FacilityType.Arsenal_Helm, HelmetArmor),
            ]
        );
    }

    /// <summary>
    /// The office rack's tiers give 1, 2 and 5 times this: 2, 4 and 10. It starts at tier 2, so it
    /// gives 4 power and 3 maxHp; adding up the tiers so far would wrongly make 6 and 4.
    /// </summary>
    public const float RackPower = 2;

    private static EntityBuilder OfficeBlueprint() =>
        Blueprint(
            TypeAlias.OfficeController,
            [1, 0, 0, 2, 1],
            [
                Tiers(FacilityType.Office_Room),
                Tiers(FacilityType.Office_Room),
                Tiers(FacilityType.Office_Locker),
                [
                    new()
                    {
                        facilityType = FacilityType.Office_Weapon,
                        power = RackPower,
                        maxHp = 1,
                    },
                    new()
                    {
                        facilityType = FacilityType.Office_Weapon,
                        power = 2 * RackPower,
                        maxHp = 3,
                    },
                    new()
                    {
                        facilityType = FacilityType.Office_Weapon,
                        power = 5 * RackPower,
                        maxHp = 4,
                    },
                ],
                Tiers(FacilityType.Office_Dining),
            ]
        );

    /// <summary>
    /// Makes two tiers that differ only in food, which doubles: the stove gives 3 and then 6. Time
    /// and healing stay the same, so an upgrade of such a facility can be seen by its food alone.
    /// </summary>
    protected static FacilityTier[] Tiers(FacilityType type, float food = 0, float time = 1, float currentHp = 0) =>
        [
            new()
            {
                facilityType = type,
                food = food,
                time = time,
                currentHp = currentHp,
            },
            new()
            {
                facilityType = type,
                food = food * 2,
                time = time,
                currentHp = currentHp,
            },
        ];

    /// <summary>
    /// Puts together the components the modules here have in common and adds the caller's own at
    /// the end. startTiers needs one number for each list in tiers, by position. A tier list must
    /// not be empty, because the facility's type is read from its first tier. The startTiers array
    /// is handed on as it is, so pass a new one for each blueprint.
    /// </summary>
    private static EntityBuilder Blueprint(
        TypeAlias alias,
        int[] startTiers,
        FacilityTier[][] tiers,
        params ComponentBuilder[] more
    ) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                new FacilitiesSettingsBuilder
                {
                    component = new()
                    {
                        facilities =
                        [
                            .. tiers.Select(list => new FacilityInfo
                            {
                                facilityType = list[0].facilityType,
                                tiers = list,
                            }),
                        ],
                    },
                },
                new FacilitiesStatusBuilder { component = new() { facilityTiers = startTiers } },
                .. more,
            ],
        };
}
