/*
 * Builds a small playable center from in-memory blueprints and scene objects for the tests that
 * derive from it. The constructor registers the blueprints, starts time, creates the game instance
 * and a loaded base that supplies the wallet, then spawns a scene site for each module. A test
 * next calls LoadCenter, which creates the module controllers and ties them to those sites by type
 * alias and number. SaveAndReload swaps in a binary copy of the game state and runs LoadCenter
 * again, so the module properties, Crew and _center then point at new objects. TestCrew derives
 * the construction speed from the engineers on a module.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Scenes;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Recruits.Ranks;
using Korvel.Services.Sources;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Bases;

/// <summary>
/// A small center in Center0 on a stepped clock: an energy module, a water module and a workshop with a bench and a
/// lamp, each laid out in the scene and made from its blueprint, with cash in the wallet.
/// </summary>
public abstract class CenterTest : GameWorldTest
{
    /// <summary>
    /// Enough for one construction at 400, all three bench tiers and the lamp: 400 + 50 + 200 + 300
    /// + 10 = 960. The 40 left over does not pay for the second generator tier at 100.
    /// </summary>
    public const int StartCash = 1000;

    /// <summary>The loaded base's cash cap: the default of 10,000 and 90,000 that the other bases' safes add.</summary>
    public const int CashCap = 100_000;

    /// <summary>
    /// Serves as the asset's name and, through StableHash.Of, as the key that creates the entity,
    /// so both uses must stay the same string.
    /// </summary>
    private const string LoadedBase = "LoadedBase";

    /// <summary>Tier 1 of the generator gives 10 energy, tier 2 gives 20; the pump gives 10 water.</summary>
    protected static readonly FacilityTier[] GeneratorTiers =
    [
        new()
        {
            facilityType = FacilityType.Energy_Generator,
            unlockCost = 0,
            energyProfit = 10,
        },
        new()
        {
            facilityType = FacilityType.Energy_Generator,
            unlockCost = 100,
            energyProfit = 20,
        },
    ];

    protected static readonly FacilityTier[] PumpTiers =
    [
        new()
        {
            facilityType = FacilityType.Water_Pump,
            unlockCost = 0,
            waterProfit = 10,
        },
    ];

    /// <summary>
    /// The bench's second tier draws 4 more energy than the first, the third 20 more; its first gives 2 joy and the
    /// lamp gives 1 food.
    /// </summary>
    protected static readonly FacilityTier[] BenchTiers =
    [
        new()
        {
            // Taken alone, this tier and the next fit the 10 energy of generator tier 1, drawing 1
            // and 5. The third draws 25, more than even generator tier 2 supplies (20).
            facilityType = FacilityType.Generic,
            unlockCost = 50,
            energyConsumption = 1,
            work = 1,
            joy = 2,
        },
        new()
        {
            facilityType = FacilityType.Generic,
            unlockCost = 200,
            energyConsumption = 5,
            work = 2,
        },
        new()
        {
            facilityType = FacilityType.Generic,
            unlockCost = 300,
            energyConsumption = 25,
            work = 3,
        },
    ];

    protected static readonly FacilityTier[] LampTiers =
    [
        new()
        {
            facilityType = FacilityType.Generic,
            unlockCost = 10,
            waterConsumption = 2,
            food = 1,
        },
    ];

    /// <summary>The safe adds 5000 cash to the cap at tier 1 and 25000 at tier 2.</summary>
    protected static readonly FacilityTier[] SafeTiers =
    [
        new() { facilityType = FacilityType.Headquarters_Safe, addedSafeCapacityProfit = 5000 },
        new()
        {
            facilityType = FacilityType.Headquarters_Safe,
            unlockCost = 100,
            addedSafeCapacityProfit = 25000,
        },
    ];

    /// <summary>
    /// A bare entity that stands for the center in Center0 and is handed to each module as it
    /// loads. SaveAndReload replaces it with the copy that has the same Guid.
    /// </summary>
    private Entity _center = new();

    /// <summary>
    /// The parameters set the workshop's construction time and its energy and water use; the other
    /// modules get zeros. Start tiers count from 1, so the generator, pump and safe begin on the
    /// first entry of their lists, while the bench and lamp begin at 0, below their first tier.
    /// </summary>
    protected CenterTest(float workshopSeconds = 60, int workshopEnergy = 3, int workshopWater = 2)
        : base([
            .. SafeBaseAssets(),
            Asset(LoadedBase, LoadedBaseBlueprint()),
            Asset(
                "Energy",
                Blueprint(TypeAlias.EnergyModuleController, 1, ConstructionOf(0, 0, 0), [GeneratorTiers], [1])
            ),
            Asset("Water", Blueprint(TypeAlias.WaterModuleController, 1, ConstructionOf(0, 0, 0), [PumpTiers], [1])),
            Asset(
                "Workshop",
                Blueprint(
                    TypeAlias.GenericModuleController,
                    1,
                    ConstructionOf(workshopSeconds, workshopEnergy, workshopWater),
                    [BenchTiers, LampTiers],
                    [0, 0]
                )
            ),
            Asset(
                "Headquarters",
                Blueprint(
                    TypeAlias.HeadquartersController,
                    1,
                    ConstructionOf(0, 0, 0),
                    [SafeTiers],
                    [1],
                    new SafeSettingsComponentBuilder { component = new() }
                )
            ),
            Asset(
                "Game",
                new EntityBuilder
                {
                    componentBuilders =
                    [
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
                        new DefaultSafeSettingsBuilder { component = new() { _defaultSafeCapacity = 10_000 } },
                        new Korvel.Bases.Modules.RecruitPremiumSettingsBuilder { component = new() },
                        new Korvel.Recruits.Relocation.RecruitRelocationSettingsBuilder { component = new() },
                    ],
                }
            ),
        ])
    {
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        // The state object is held across Initialize and set again afterwards, so the test goes on
        // with the same GameState, whose Center0 is filled below.
        var game = Game.GameState;
        Game.Initialize();
        Game.SetGameState(game);
        Game.TimeSystem.RunTime();
        new SceneObject("Timers").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        // The game instance keeps the wallet, the income and the rewards that the bases after the first share.
        var instance = General.CreateEntity(StableHash.Of("Game"))!;
        // These are in place before the loaded base is initialized, because a base other than
        // Center0 takes its wallet and income from Game.
        Game.MoneyController = EntityBindingsUtility.GetOrCreateController<MoneyController>(instance);
        Game.IncomeController = EntityBindingsUtility.GetOrCreateController<IncomeController>(instance);
        Game.RewardedActionsController =
            EntityBindingsUtility.GetOrCreateController<Korvel.Economy.Rewards.RewardedActionsController>(instance);
        var loaded = new CenterController();
        var entity = General.CreateEntity(StableHash.Of(LoadedBase))!;
        loaded.SetEntity(entity);
        EntityBindingsUtility.LinkMainController(entity, loaded);
        Assert.True(Finish(loaded.Initialize()));
        LoadBaseWithSafe(CenterType.Center1);
        // The cap is set before the cash goes in. The wallet is that of the loaded Center1,
        // although the modules under test stand in Center0.
        SetCashCap(CashCap);
        Wallet = loaded.MoneyController;
        Wallet.ApplyChange(StartCash);
        Center.AddEntity(_center);
        Crew = AddShelter();

        LayOut(TypeAlias.EnergyModuleController, "Generator");
        LayOut(TypeAlias.WaterModuleController, "Pump");
        // The order of the names must match the tier lists in the blueprint, bench first and lamp
        // second, and it is also the index that Facility takes.
        WorkshopObject = LayOut(TypeAlias.GenericModuleController, "Bench", "Lamp");
        LayOut(TypeAlias.HeadquartersController, "Safe");
        Step();
    }

    /// <summary>
    /// Read from Game.GameState on each access, so after SaveAndReload it gives the restored
    /// dimension. A Dimension that a test kept in a variable from before would still belong to the
    /// old state.
    /// </summary>
    protected static Dimension Center => Game.GameState.Center0;

    /// <summary>Each engineer on a construction adds one work second per second.</summary>
    protected TestCrew Crew { get; private set; }

    protected MoneyController Wallet { get; }

    /// <summary>
    /// The workshop's site outlives SaveAndReload: the modules are disabled and loaded again, but
    /// the scene is not laid out anew.
    /// </summary>
    protected SceneObject WorkshopObject { get; }

    protected EnergyModuleController Energy { get; private set; } = null!;

    protected WaterModuleController Water { get; private set; } = null!;

    protected GenericModuleController Workshop { get; private set; } = null!;

    protected HeadquartersController? Headquarters { get; private set; }

    /// <summary>Makes or restores the three modules, the workshop as authored in <paramref name="workshopState"/>.</summary>
    protected void LoadCenter(ModuleState workshopState = ModuleState.Available, bool withHeadquarters = false)
    {
        if (withHeadquarters)
        {
            Headquarters = Load<HeadquartersController>("Headquarters", ModuleState.Built, RefContext.Safe);
        }
        // The energy and water modules load as Built whatever state is asked for the workshop, so
        // their supply does not depend on the test's choice.
        Energy = Load<EnergyModuleController>("Energy", ModuleState.Built, RefContext.Energy);
        Water = Load<WaterModuleController>("Water", ModuleState.Built, RefContext.Water);
        Workshop = Load<GenericModuleController>("Workshop", workshopState, RefContext.Module);
        // Caps and consumption are worked out after all the modules have loaded, so the workshop
        // is there when the totals are taken.
        Energy.CalculateCap();
        Water.CalculateCap();
        Energy.CalculateConsumption();
        Water.CalculateConsumption();
    }

    /// <summary>
    /// Index 0 is the bench and 1 the lamp. SiteModel and FacilityModel read names given in LayOut:
    /// Plot, Scaffolding or Room for the site's available, constructing and built looks, and Bench0
    /// to Bench2 for the bench.
    /// </summary>
    protected FacilityBehaviour Facility(int index) => (FacilityBehaviour)Workshop.Facilities[index];

    /// <summary>The name of the model the workshop's site shows, or null.</summary>
    protected string? SiteModel => Workshop.ConstructionBehaviour!.Model?.Name;

    /// <summary>The name of the model a facility shows, or null.</summary>
    protected string? FacilityModel(int index) => Facility(index).CurrentLoadedSceneObject?.Name;

    /// <summary>
    /// Saves the game and loads it back as a player would: the center unloads, the saved copy takes its place and the
    /// modules are restored from it.
    /// </summary>
    protected void SaveAndReload()
    {
        foreach (var module in new ModuleController?[] { Energy, Water, Workshop, Headquarters })
        {
            if (module is null)
                continue;
            module.OnPreCenterUnload();
            module.Disable();
        }
        // The copy keeps the Guid, so it finds the new center entity once the state has been
        // replaced. Center already reads from the copy by then.
        var centerId = _center.Guid;
        Game.SetGameState(BinarySerializerRuntime.CreateBinaryClone(Game.GameState));
        _center = Center.GetEntityById(centerId)!;
        // The shelter's entity comes from the copy, but its TestCrew is a new controller. Without
        // a shelter in the copy, AddShelter would add one.
        Crew = AddShelter(Center.GetFirstEntityByType(TypeAlias.ShelterController));
        // Available is the authored state passed in ModuleInfo, not the state the workshop had
        // when saved; that one has to come from the copy.
        LoadCenter(ModuleState.Available, withHeadquarters: Headquarters is not null);
    }

    private TestCrew AddShelter(Entity? saved = null)
    {
        var shelter = saved ?? new Entity();
        if (saved is null)
        {
            // GetFirstEntityByType searches for this alias after a reload; without it
            // SaveAndReload would not find the entity and would make a second one.
            shelter.GetOrAddTypeComponent().alias = TypeAlias.ShelterController;
            Center.AddEntity(shelter);
        }
        var crew = new TestCrew();
        crew.SetEntity(shelter);
        EntityBindingsUtility.LinkController(shelter, crew);
        return crew;
    }

    /// <summary>
    /// The blueprint name must be one registered in the constructor, because its hash is the config
    /// the module is created from. Initialize is run to its end and must succeed before the
    /// controller is returned, so a test does not go on with a half-loaded module.
    /// </summary>
    private T Load<T>(string blueprint, ModuleState state, RefContext context)
        where T : ModuleController
    {
        var module = ModuleController.CreateOrRestoreModule<T>(
            Center,
            new ModuleInfo { config = StableHash.Of(blueprint), state = state },
            ModuleState.Built,
            _center,
            context
        );
        Assert.True(Finish(module.Initialize()));
        return module;
    }

    private static SceneObject LayOut(TypeAlias alias, params string[] facilities)
    {
        var site = new SceneObject(alias.ToString());
        // Alias and number have to match the pair that Blueprint gives to its
        // SceneObjectLinkComponentBuilder; with LinkToExistingSceneObject the module takes over
        // this site.
        site.Add(new SceneObjectLinkBehaviour { typeAlias = alias, number = 1 });
        site.Add(
            new ConstructionBehaviour
            {
                available = Source("Plot"),
                constructing = Source("Scaffolding"),
                built = Source("Room"),
            }
        );
        FacilitiesModuleBehaviour behaviour =
            alias == TypeAlias.HeadquartersController
                ? site.Add(new HeadquartersBehaviour())
                : site.Add(new GenericModuleBehaviour());
        behaviour.facilities =
        [
            .. facilities.Select(name =>
            {
                var facility = site.AddChild(new SceneObject(name)).Add(new GenericFacilityBehaviour());
                // Three looks are made for each facility however many tiers its blueprint lists,
                // so the pump has Pump0 to Pump2 for its single tier.
                facility._tiers = [Source($"{name}0"), Source($"{name}1"), Source($"{name}2")];
                return (FacilityBehaviour)facility;
            }),
        ];
        return site.Spawn();
    }

    /// <summary>A look drawn in paint with a shadow, and a sparkle on a child named as an effect.</summary>
    private static SceneObjectSource Source(string name)
    {
        var look = new SceneObject(name);
        look.Add(new MeshRenderer { Materials = [new Material("Paint"), new Material("Soft shadow")] });
        look.AddChild(new SceneObject("Sparkle effect")).Add(new MeshRenderer());
        return new() { sourceType = SourceType.Project, sceneObject = look };
    }

    /// <summary>
    /// The base the player is in, whose only furnished room is its headquarters: Center1, so that its rooms stand
    /// apart from the modules the tests lay out in Center0.
    /// </summary>
    private static EntityBuilder LoadedBaseBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.CenterController) },
                new CenterSettingsBuilder { component = new() { centerType = CenterType.Center1 } },
                new CenterModulesSettingsBuilder { component = SafeBaseModules(CenterType.Center1) },
                new RankSettingsBuilder { component = new() { ranksData = [new(0, 10)] } },
                new CenterTimeSettingsBuilder
                {
                    component = new()
                    {
                        year = 2026,
                        month = 3,
                        timeInterval = new() { days = 1 },
                    },
                },
            ],
        };

    private static ConstructionSettings ConstructionOf(float seconds, int energy, int water) =>
        new()
        {
            constructionCost = 400,
            constructionTimeSeconds = seconds,
            energyConsumption = energy,
            waterConsumption = water,
        };

    /// <summary>
    /// Gives each module blueprint the same components and appends those in more, which the
    /// headquarters uses for its safe settings. A facility's type is read from list[0], so an empty
    /// tier list would throw. The entries of startTiers line up with tiers by position: in [0, 0]
    /// the first is the bench and the second the lamp.
    /// </summary>
    private static EntityBuilder Blueprint(
        TypeAlias alias,
        int number,
        ConstructionSettings construction,
        FacilityTier[][] tiers,
        int[] startTiers,
        params ComponentBuilder[] more
    ) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new InitializedComponentBuilder
                {
                    component = new()
                    {
                        involveSceneObject = true,
                        mode = SceneObjectInitializationMode.LinkToExistingSceneObject,
                    },
                },
                new SceneObjectLinkComponentBuilder { component = new(alias, number) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = construction },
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

/// <summary>Engineers who each add one work second per second to the construction they are on.</summary>
public sealed class TestCrew : EntityController, IConstructionCrew
{
    public override TypeAlias TypeAlias => TypeAlias.EngineersGuild;

    /// <summary>
    /// With no engineers the scale is 0. Three on the default 60-second workshop add three work
    /// seconds per second and finish it in 20.
    /// </summary>
    public float GetConstructionSpeedScale(ModuleController module) => module.ConstructingComponent.engineersAmount;
}
