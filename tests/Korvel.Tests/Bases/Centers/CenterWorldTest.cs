/*
 * Builds, for tests that derive from it, a game whose assets, module kinds, server time and scenes
 * are all declared in code. The constructor hands the blueprints to the base class, declares the
 * module kinds, fetches the time, starts the game instance and registers a scene factory per base,
 * but it makes no base. A test then calls CreateCenters, or InitializeCenter on an entity of its
 * own, and uses Visit to load and prepare a base. Assets, blueprints and module settings find each
 * other through hashed names, so a name must be spelled the same wherever it appears.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Needs;
using Korvel.Recruits.Ranks;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Sources;
using Korvel.Services.Time;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Bases.Centers;

/// <summary>
/// A running game with three bases, Center0, Center1 and Center2, each with a scene whose root carries every anchor the
/// bases' modules need. Center1's clock starts on 1 June 2026 at 07:00:05, Center2's at 12:00:05.
/// </summary>
public abstract class CenterWorldTest : GameWorldTest
{
    /// <summary>
    /// Each name serves three purposes: it is the asset name of the module's blueprint, the text
    /// hashed by Info in CenterBlueprint, and a member of ModuleType. Enum.Parse throws in the
    /// constructor if no such member exists. Position matters too, since a module's index becomes
    /// its PrepareOrder and the negated index its UnloadOrder: Energy gets 0 and 0, Water 1 and -1,
    /// Hangar 7 and -7. Moving a row therefore changes both orders at once.
    /// </summary>
    private static readonly (string Name, TypeAlias Alias)[] Modules =
    [
        ("Energy", TypeAlias.EnergyModuleController),
        ("Water", TypeAlias.WaterModuleController),
        ("Headquarters", TypeAlias.HeadquartersController),
        ("SentinelPost", TypeAlias.SentinelPostController),
        ("Shelter", TypeAlias.ShelterController),
        ("Storeroom", TypeAlias.StoreroomController),
        ("ParadeGround", TypeAlias.ParadeGroundController),
        ("Hangar", TypeAlias.HangarController),
    ];

    /// <summary>
    /// Passes an empty component list on, so the game instance gets just the settings GameBlueprint
    /// lists. The test's own assets come last in the list given to the base class, after the
    /// built-in ones.
    /// </summary>
    protected CenterWorldTest(params AssetInfo[] assets)
        : this([], assets) { }

    /// <param name="gameComponents">Added to the game instance's blueprint.</param>
    protected CenterWorldTest(ComponentBuilder[] gameComponents, params AssetInfo[] assets)
        : base([
            .. Modules.Select(module => Asset(module.Name, RoomBlueprint(module.Alias), AssetLabelNames.EntityBuilder)),
            Asset("TestCenter0", CenterBlueprint(CenterType.Center0, 9), AssetLabelNames.EntityBuilder),
            Asset("TestCenter1", CenterBlueprint(CenterType.Center1, 7), AssetLabelNames.EntityBuilder),
            Asset("TestCenter2", CenterBlueprint(CenterType.Center2, 12), AssetLabelNames.EntityBuilder),
            Asset("Game", GameBlueprint(gameComponents), AssetLabelNames.EntityBuilder),
            Asset(NeedsMechanicName, NeedsMechanicBlueprint(), AssetLabelNames.EntityBuilder),
            Asset(DesertionMechanicName, DesertionMechanicBlueprint(), AssetLabelNames.EntityBuilder),
            .. assets,
        ])
    {
        // As the content does at a launch: the kinds whose controllers preparing and unloading a base go through.
        ModuleKinds.Declare(
            Modules.Select(
                (module, i) =>
                    new ModuleKind
                    {
                        Type = Enum.Parse<ModuleType>(module.Name),
                        Controller = module.Alias,
                        Stage = ModuleStage.Rooms,
                        PrepareOrder = i,
                        UnloadOrder = -i,
                    }
            )
        );
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        // The fetch is run to its end here, so the time has been asked for before the game
        // instance and the bases are initialised.
        Finish(App.ServerTimeController.FetchServerTime());
        // The state found here is kept across Initialize and set again afterwards, so the game
        // instance started below works on this same state object whatever Initialize leaves in its
        // place.
        var game = Game.GameState;
        Game.Initialize();
        Game.SetGameState(game);
        StartGameInstance();
        // The catalog gets a factory and not a finished scene, so each call of it builds a new
        // object tree. The loop variable is fresh in each pass, so each factory keeps its own
        // type. The scene's name is the enum member's name, such as "Center1", while the base's
        // entity asset is called "TestCenter1".
        foreach (var type in (CenterType[])[CenterType.Center0, CenterType.Center1, CenterType.Center2])
            AssetCatalog.RegisterScene(type.ToString(), () => [CenterScene(type)]);
    }

    /// <summary>The game instance holds the wallet that bases share and the safes of every base.</summary>
    protected void StartGameInstance()
    {
        // An existing game instance is reused, and one is made from the "Game" asset only when the
        // world has none. Either way its main controller is initialised, so a second call
        // initialises the same entity again instead of adding another.
        var entity = General.GetFirstEntityByType(TypeAlias.GameInstance)
            ?? General.CreateEntity(StableHash.Of("Game"))!;
        // Initialize reports success as a bool. The constructor calls this method, so a false here
        // fails a test before its body starts.
        Assert.True(Finish(EntityBindingsUtility.MainController(entity)!.Initialize()));
    }

    /// <summary>Every base of a new game, made and initialised as the game makes them.</summary>
    protected void CreateCenters()
    {
        // One base is fully initialised before the next entity is created, in the order Center0,
        // Center1, Center2.
        foreach (var name in (string[])["TestCenter0", "TestCenter1", "TestCenter2"])
            InitializeCenter(General.CreateEntity(StableHash.Of(name))!);
    }

    /// <summary>
    /// Takes an entity the caller has already created, so a test can bring up one base without the
    /// others. The cast throws if the entity's main controller is of another kind, and a false from
    /// Initialize fails the test.
    /// </summary>
    protected CenterController InitializeCenter(Entity entity)
    {
        var center = (CenterController)EntityBindingsUtility.MainController(entity)!;
        Assert.True(Finish(center.Initialize()));
        return center;
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: if GetCenter returns null, the caller
    /// gets that null and fails at its first use of it.
    /// </summary>
    protected static CenterController Center(CenterType type) => Game.GetCenter(type)!;

    /// <summary>Runs the states to their end and requires that they completed.</summary>
    protected void Run(params IStackState[] states)
    {
        var machine = SequenceSSM.CreateAndRun(states);
        // A machine can be finished without having completed, for instance after an error, so
        // waiting for IsFinished ends the stepping in both cases. The assertion after it then
        // tells them apart and shows the machine's error as the message.
        StepUntil(() => machine.IsFinished);
        Assert.True(machine.IsCompleted, machine.Error?.ToString());
    }

    /// <summary>
    /// The order matters: the preparing state is given no base type and works on the current base,
    /// so the loading state has to come first. Run returns after both have completed.
    /// </summary>
    protected void Visit(CenterType type) =>
        Run(
            new CenterController.LoadCenterState(type, withTutorials: true),
            new PrepareCurrentCenterState(false, false)
        );

    /// <summary>What the scenery of the bases' scenes did: Center1's lamps note "dawn" at 07:00 and "day" at 07:02.</summary>
    protected List<string> SceneryJournal { get; } = [];

    /// <summary>
    /// Builds the tree from the root down and fills the fields of CenterBehaviour by hand, as an
    /// authored scene would have them filled. Lamps are added for Center1 alone. A new anchor needs
    /// its field set here as well as its module listed in Modules and CenterBlueprint.
    /// </summary>
    private SceneObject CenterScene(CenterType type)
    {
        var root = new SceneObject(type.ToString());
        if (type == CenterType.Center1)
        {
            var lamps = root.AddChild(new SceneObject("Lamps")).Add(new TimeOfDayHandler());
            (int Minutes, string Note)[] times = [(0, "dawn"), (2, "day")];
            // Each entry's event captures its own tuple, so each writes its own note. Center1's
            // clock starts five seconds past the first entry, which leaves 115 seconds of game
            // time until the second. The journal belongs to the test and not to the scene, so
            // notes from repeated loads of Center1 gather in one list.
            lamps.entries =
            [
                .. times.Select(entry => new TimeOfDayEntry
                {
                    timeOfDay = new IntradayTime(7, entry.Minutes),
                    events = new AuthoredEvent().Add(SceneryJournal, journal => journal.Add(entry.Note)),
                }),
            ];
        }
        var scene = root.Add(new CenterBehaviour());
        // Adds a named child under the root and returns the new behaviour on it, so one call both
        // places the anchor and gives the value for the scene's field.
        T Anchor<T>(string name)
            where T : ModuleBehaviour, new() => root.AddChild(new SceneObject(name)).Add(new T());

        scene.energy = Anchor<GenericModuleBehaviour>("Energy");
        scene.water = Anchor<GenericModuleBehaviour>("Water");
        scene.safe = Anchor<HeadquartersBehaviour>("Headquarters");
        // The safe hangs under the headquarters anchor and is the single facility in its list. It
        // has one tier, whose source holds the "Safe0" object directly.
        var safe = scene.safe.SceneObject.AddChild(new SceneObject("Safe")).Add(new GenericFacilityBehaviour());
        safe._tiers =
        [
            new SceneObjectSource { sourceType = SourceType.Project, sceneObject = new SceneObject("Safe0") },
        ];
        ((FacilitiesModuleBehaviour)scene.safe).facilities = [safe];
        scene._sentinelPost = Anchor<GenericModuleBehaviour>("SentinelPost");
        // The anchor for the Shelter module goes into the field called buildersRoom; search for
        // both names when changing it.
        scene.buildersRoom = Anchor<GenericModuleBehaviour>("Shelter");
        scene.storeroom = Anchor<GenericModuleBehaviour>("Storeroom");
        scene.paradeGround = Anchor<GenericModuleBehaviour>("ParadeGround");
        var desertion = root.AddChild(new SceneObject("Desertion"));
        scene.desertionMechanic = desertion.Add(new DesertionBehaviour());
        var exit = desertion.AddChild(new SceneObject("Exit"));
        // The exit lies 40 units from its parent along negative z. Its own transform is also the
        // approach of the desertion point, so moving this object moves the place where deserters
        // are sent.
        exit.Transform.LocalPosition = new Vector3(0, 0, -40);
        var point = exit.Add(new DecorFacilityBehavior());
        point.interactionInfo.approach = exit.Transform;
        scene.desertionMechanic.desertionPoints.Add(point);
        scene.hangar = Anchor<HangarBehaviour>("Hangar");
        var docks = root.AddChild(new SceneObject("Docks"));
        scene._recruitRelocationBehaviour = docks.Add(new Korvel.Recruits.Relocation.RecruitRelocationBehaviour());
        // Two docks, "Dock 1" and "Dock 2", match RelocationDocks = 2 in GameBlueprint. Change the
        // two numbers together, or the settings will disagree with the transports in the scene.
        for (var i = 0; i < 2; i++)
        {
            var dock = docks.AddChild(new SceneObject($"Dock {i + 1}"));
            var transport = dock.Add(new Korvel.Recruits.Relocation.RelocationTransport { _hideDelay = 1 });
            transport._boat = dock.AddChild(new SceneObject("Boat"));
            scene._recruitRelocationBehaviour._relocationTransports.Add(transport);
        }
        return root;
    }

    /// <summary>
    /// Names the asset in the constructor and is hashed into recruitNeedsMechanic by
    /// CenterBlueprint. Using the constant in both places keeps the base pointing at a blueprint
    /// that exists.
    /// </summary>
    protected const string NeedsMechanicName = "TestNeedsMechanic";

    /// <summary>Six ticks of one point an hour, as recruits' needs wear down unless a base says otherwise.</summary>
    private static EntityBuilder NeedsMechanicBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.RecruitNeedsMechanic) },
                new RecruitNeedsMechanicSettingsBuilder { component = new() },
            ],
        };

    /// <summary>
    /// Links the asset to desertionMechanic in the same way, so the three bases share one set of
    /// rules.
    /// </summary>
    protected const string DesertionMechanicName = "TestDesertionMechanic";

    /// <summary>The default unrest rules: a cap of 3, floors of 1 and 2 below needs of 30 and 10.</summary>
    private static EntityBuilder DesertionMechanicBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.DesertionMechanic) },
                new DesertionMechanicSettingsBuilder { component = new() },
            ],
        };

    /// <summary>
    /// The two settings that carry a centerType get the same one, and centerIndex is derived from
    /// it. The start hour goes into an interval whose days count from one: days = 1 in month 6
    /// means 1 June, so a startHour of 9 gives Center0 a start at 09:00:05 that day.
    /// </summary>
    private static EntityBuilder CenterBlueprint(CenterType type, int startHour)
    {
        // The modules are marked Built, so a test finds them standing and has no construction to
        // wait for. The config is the hash of an asset name, so Info("Energy") refers to the
        // "Energy" blueprint from Modules.
        ModuleInfo Info(string name) => new() { config = StableHash.Of(name), state = ModuleState.Built };
        return new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.CenterController) },
                new CenterSettingsBuilder
                {
                    component = new()
                    {
                        centerType = type,
                        centerIndex = type.OrdinalNumber(),
                        title = new(),
                        description = new(),
                        _rewardedActionsConfig = new RewardedActionsConfig(),
                        ActivateIncomeControllerOnStart = false,
                    },
                },
                new CenterModulesSettingsBuilder
                {
                    component = new()
                    {
                        centerType = type,
                        energy = Info("Energy"),
                        water = Info("Water"),
                        headquarters = Info("Headquarters"),
                        sentinelPost = Info("SentinelPost"),
                        shelter = Info("Shelter"),
                        storeroom = Info("Storeroom"),
                        paradeGround = Info("ParadeGround"),
                        hangar = Info("Hangar"),
                        recruitNeedsMechanic = StableHash.Of(NeedsMechanicName),
                        desertionMechanic = StableHash.Of(DesertionMechanicName),
                    },
                },
                new RankSettingsBuilder
                {
                    component = new() { ranksData = [new(0, 10), new(1, 25)], maxRankForCenter = 2 },
                },
                new CenterTimeSettingsBuilder
                {
                    component = new()
                    {
                        year = 2026,
                        month = 6,
                        timeInterval = new TimeInterval
                        {
                            days = 1,
                            hours = startHour,
                            seconds = 5,
                        },
                    },
                },
            ],
        };
    }

    /// <summary>
    /// The extra components go in front of the built-in ones. They are added and replace nothing,
    /// so passing a kind that is listed here leaves two of it in the blueprint. Settings made with
    /// a bare new() keep their defaults. The values set here are ones tests can count on: calendar
    /// rewards of 5 and then 7 gold, a safe capacity of 10,000, and a journey of 600 seconds, or
    /// ten minutes, for each base.
    /// </summary>
    private static EntityBuilder GameBlueprint(ComponentBuilder[] extra) =>
        new()
        {
            componentBuilders =
            [
                .. extra,
                new TypeComponentBuilder { component = new(TypeAlias.GameInstance) },
                new Korvel.Core.Skins.DressingSettingsBuilder
                {
                    component = new()
                    {
                        korvelDressingEffects = [new() { SkinType = Korvel.Core.Skins.KorvelSkinType.Default }],
                    },
                },
                new Korvel.Economy.Cards.CardsSettingsBuilder { component = new() },
                new Korvel.Economy.Cards.ChestMechanicSettingsBuilder { component = new() },
                new Korvel.Economy.Cards.FreeStoreCardSettingsBuilder { component = new() },
                new Korvel.Offers.Calendar.CalendarSettingsBuilder
                {
                    component = new()
                    {
                        rewards =
                        [
                            new Korvel.Offers.Calendar.GoldRewardSettings { golds = 5 },
                            new Korvel.Offers.Calendar.GoldRewardSettings { golds = 7 },
                        ],
                    },
                },
                new DefaultSafeSettingsBuilder { component = new() { _defaultSafeCapacity = 10_000 } },
                new Korvel.Bases.Modules.RecruitPremiumSettingsBuilder { component = new() },
                new Korvel.Recruits.Relocation.RecruitRelocationSettingsBuilder
                {
                    component = new()
                    {
                        _centerRelocationDatas =
                        [
                            .. ((CenterType[])[CenterType.Center0, CenterType.Center1, CenterType.Center2]).Select(
                                center => new Korvel.Recruits.Relocation.CenterRelocationData
                                {
                                    CenterType = center,
                                    TravelTimeInSeconds = 600,
                                    RelocationDocks = 2,
                                }
                            ),
                        ],
                    },
                },
            ],
        };
}

internal static class EntityControllers
{
    /// <summary>
    /// Gets the controller if the entity has one and creates it otherwise, so calling this can
    /// change the entity. It can't be used to check that a controller is absent.
    /// </summary>
    public static T Controller<T>(this Entity entity)
        where T : class, IEntityController =>
        Korvel.Core.Bindings.EntityBindingsUtility.GetOrCreateController<T>(entity);
}
