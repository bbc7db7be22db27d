using Korvel.Agents.Movement;
using Korvel.Agents.Observing;
using Korvel.Bases.Modules;
using Korvel.Combat.Aiming;
using Korvel.Combat.Attacks;
using Korvel.Combat.DayNight;
using Korvel.Combat.Drones;
using Korvel.Combat.Reincarnation;
using Korvel.Combat.SpecialForces;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Records;
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Offline.Controllers;
using Korvel.Offline.Settings;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Recruits.Needs;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Ranks;
using Korvel.Recruits.Staff;
using Korvel.Shell.Cycles;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Bases.Centers;

/// <summary>
/// One base of the player. It lives in the general dimension for the whole game; what is inside the base lives in the
/// dimension numbered by its <see cref="CenterType"/>. Only <see cref="Game.CurrentCenter"/> is loaded at a time.
/// </summary>
[TypeAlias(TypeAlias.CenterController)]
public sealed class CenterController : MainController, IModuleContainer
{
    private readonly List<IActivatable> _activatables = [];

    /// <summary>The base's modules by the slot that holds each, filled by each load.</summary>
    private readonly Dictionary<RefContext, ModuleController> _modules = [];
    private CancellationTokenSource? _unloadCanelationSource;
    private CenterStatusComponent _status = null!;

    public override TypeAlias TypeAlias => TypeAlias.CenterController;

    public CenterSettings Settings { get; private set; } = null!;

    public CenterModulesSettings ModulesSettings { get; private set; } = null!;

    /// <summary>The scene loaded for the base's current visit; unloading goes through it.</summary>
    public Scene? SceneHandle { get; internal set; }

    public MoneyController MoneyController { get; private set; } = null!;

    /// <summary>None for a base whose blueprint has no offline settings.</summary>
    public OfflineController? OfflineController { get; private set; }

    public IncomeController IncomeController { get; private set; } = null!;

    public RewardedActionsController RewardedActionsController { get; private set; } = null!;

    public CenterTimeController CenterTimeController { get; private set; } = null!;

    /// <summary>The base's recruits.</summary>
    public RecruitFellowship RecruitFellowship { get; private set; } = null!;

    /// <summary>The ladder of ranks the base's recruits climb.</summary>
    public RankSettings RankSettings { get; private set; } = null!;

    /// <summary>None until the base is loaded, or when its settings name no needs clock.</summary>
    public RecruitNeedsMechanic? RecruitNeedsMechanic { get; private set; }

    /// <summary>None in a base whose settings make no desertion.</summary>
    public DesertionMechanic? DesertionMechanic { get; private set; }

    /// <summary>Brings the base its recruits; a base whose settings leave it out gets none.</summary>
    public Korvel.Recruits.Arrival.RecruitGeneratorController? RecruitGenerator { get; private set; }

    /// <summary>The patrol routes of the loaded scene; none while no scene is linked, or when it has none.</summary>
    public PatrolMechanic? PatrolMechanic { get; private set; }

    public CenterBehaviour? CenterBehaviour { get; internal set; }

    /// <summary>The base's attacks; made or restored by each load.</summary>
    public CombatController? CombatController { get; private set; }

    public SpecialForcesController SpecialForcesController { get; private set; } = null!;

    /// <summary>None in a base whose blueprint has no drones settings.</summary>
    public DronesController? DronesController { get; private set; }

    /// <summary>None in a base whose blueprint has no aiming settings.</summary>
    public EnemyAimingController? EnemyAimingController { get; private set; }

    /// <summary>Found among the scene's children when the scene is linked; none while unloaded.</summary>
    public MovementSystem? MovementSystem { get; set; }

    /// <summary>The tint of the outdoors, found among the scene's children when the scene is linked.</summary>
    public DayNightMaterialsController? DayNightMaterialsController { get; set; }

    // Modules, filled by each load and dropped when the base unloads. Center0 has no shelter, storeroom, parade ground
    // or infirmary.
    public HeadquartersController? Headquarters => Module<HeadquartersController>(RefContext.Safe);
    public EnergyModuleController? Energy => Module<EnergyModuleController>(RefContext.Energy);
    public WaterModuleController? Water => Module<WaterModuleController>(RefContext.Water);
    public SentinelPost? SentinelPost => Module<SentinelPost>(RefContext.SentinelPost);
    public ShelterController? Shelter => Module<ShelterController>(RefContext.Shelter);

    /// <summary>The center's hired staff and their guilds.</summary>
    public StaffController StaffController { get; private set; } = null!;
    public StoreroomController? Storeroom => Module<StoreroomController>(RefContext.Storeroom);
    public ParadeGroundController? ParadeGroundController => Module<ParadeGroundController>(RefContext.ParadeGround);

    public KitchenController? Kitchen
    {
        get => Module<KitchenController>(RefContext.Kitchen);
        set => SetModule(RefContext.Kitchen, value);
    }
    public DiningController? Dining
    {
        get => Module<DiningController>(RefContext.Dining);
        set => SetModule(RefContext.Dining, value);
    }
    public InfirmaryController? Infirmary
    {
        get => Module<InfirmaryController>(RefContext.Infirmary);
        set => SetModule(RefContext.Infirmary, value);
    }
    public OfficeController? Office
    {
        get => Module<OfficeController>(RefContext.Office);
        set => SetModule(RefContext.Office, value);
    }

    /// <summary>The main sector; a base whose settings leave it out has none.</summary>
    public SectorController? SectorController => Module<SectorController>(RefContext.Sector);
    public SectorController? SecondSectorController => Module<SectorController>(RefContext.Sector2);
    public SectorController? ThirdSectorController => Module<SectorController>(RefContext.Sector3);

    /// <summary>The optional training modules; none where a base's settings leave them out.</summary>
    public DivingController? DivingController => Module<DivingController>(RefContext.Diving);
    public ZombieTrainingController? ZombieTrainingController =>
        Module<ZombieTrainingController>(RefContext.ZombieTraining);
    public SurvivalTrainingController? SurvivalTrainingController =>
        Module<SurvivalTrainingController>(RefContext.SurvivalTraining);

    /// <summary>Where new recruits are signed in; a base whose settings leave it out has none.</summary>
    public CheckpointModuleController? CheckpointModule => Module<CheckpointModuleController>(RefContext.Checkpoint);

    /// <summary>Where defenders take their weapons; a base whose settings leave it out has none.</summary>
    public ArsenalController? ArsenalController
    {
        get => Module<ArsenalController>(RefContext.Arsenal);
        set => SetModule(RefContext.Arsenal, value);
    }

    private readonly List<DefenseTowerController> _defenseTowers = [];

    /// <summary>The base's towers in the order of its settings and its scene; none without towers.</summary>
    public IReadOnlyList<DefenseTowerController> DefenseTowerControllers => _defenseTowers;

    public HangarController? HangarController => Module<HangarController>(RefContext.Hangar);

    /// <summary>The base's hex map of missions; none in a base whose settings give it no map.</summary>
    public Korvel.Combat.MissionMaps.MissionMapController? MissionMapController { get; private set; }

    /// <summary>The training buff and the next arrival's extra recruits; none where the blueprint leaves it out.</summary>
    public Korvel.Combat.Buffs.BuffMechanic? BuffMechanic { get; private set; }

    /// <summary>The patron's gifts for watching an advertisement; none where the blueprint leaves it out.</summary>
    public Korvel.Offers.Patron.PatronMechanic? PatronMechanic { get; private set; }

    /// <summary>The base's card slots; none in a base whose settings name no blueprint for them.</summary>
    public Korvel.Economy.Cards.ActiveCardsMechanic? ActiveCardsMechanic { get; private set; }

    public bool HasSecondSector => ModulesSettings.HasSecondSector;

    public bool HasThirdSector => ModulesSettings.HasThirdSector;

    public bool HasDefenseTowers => ModulesSettings.HasDefenseTowers;

    public CenterType CenterType => Settings.centerType;

    public DimensionName BoundedDimension => (DimensionName)(int)Settings.centerType;

    public int SceneIndex => Settings.SceneIndex;

    public int Number => Settings.Number;

    public bool IsEverLoaded => _status.everLoaded;

    /// <summary>True for the visit that follows the base's first load, false for every later one.</summary>
    public bool IsLoadedFirstTime { get; internal set; }

    public CenterStatus CenterStatus
    {
        get => _status.centerStatus;
        set => _status.centerStatus = value;
    }

    /// <summary>Whether every mission of the base's map is done; a base without a map is never finished.</summary>
    public bool IsFinished => MissionMapController?.IsCenterFinished ?? false;

    /// <summary>The docks of the loaded scene where relocated recruits arrive; none while unloaded or without docks.</summary>
    public Recruits.Relocation.RecruitRelocationBehaviour? RecruitRelocationBehaviour =>
        CenterBehaviour?._recruitRelocationBehaviour;

    /// <summary>Only bases whose blueprint carries reincarnation settings have one.</summary>
    public ReincarnationController? ReincarnationController { get; private set; }

    /// <summary>Whom the player can watch here, and whom he watches.</summary>
    public ObservingModeController ObservingModeController { get; private set; } = null!;

    /// <summary>The base's quests; none for a base without authored quests.</summary>
    public Korvel.Quests.Model.QuestsController? QuestsController { get; set; }

    /// <summary>What the base switches off, in this order, when it unloads.</summary>
    public IReadOnlyList<IActivatable> Activatables => _activatables;

    internal CenterStatusComponent Status => _status;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        Settings = entity.GetRequiredStaticComponent<CenterSettings>();
        ModulesSettings = entity.GetRequiredStaticComponent<CenterModulesSettings>();
        _status = entity.GetOrAddComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent);
        RankSettings = entity.GetRequiredStaticComponent<RankSettings>();
    }

    /// <summary>The base's own modules in a fixed order; with children, the modules inside them follow.</summary>
    public IEnumerable<ModuleController> InnerModules(bool includeChildren)
    {
        ModuleController?[] own =
        [
            Headquarters,
            Energy,
            Water,
            Kitchen,
            CheckpointModule,
            Shelter,
            Office,
            Storeroom,
            Dining,
            Infirmary,
            ArsenalController,
            ParadeGroundController,
            HangarController,
            SectorController,
            SecondSectorController,
            ThirdSectorController,
        ];
        foreach (var module in own)
        {
            if (module is not null)
                yield return module;
        }
        if (!includeChildren)
            yield break;
        foreach (var sector in new[] { SectorController, SecondSectorController, ThirdSectorController })
        {
            if (sector is null)
                continue;
            foreach (var module in sector.InnerModules(includeChildren: true))
                yield return module;
        }
        foreach (var optional in OptionalTrainingModules())
            yield return optional;
        if (SentinelPost is not null)
            yield return SentinelPost;
        foreach (var tower in _defenseTowers)
            yield return tower;
    }

    public ModuleController GetModule(ModuleType moduleType)
    {
        foreach (var module in InnerModules(includeChildren: true))
        {
            if (module.ModuleType == moduleType)
                return module;
        }
        throw new InvalidOperationException("Not found module");
    }

    public IEnumerable<ModuleController> GetBuiltModulesOfType(ModuleType moduleType) =>
        InnerModules(includeChildren: true).Where(module => module.ModuleType == moduleType && module.IsBuilt);

    public IEnumerable<ModuleController> GetAllBuiltModules() =>
        InnerModules(includeChildren: true).Where(module => module.IsBuilt);

    /// <summary>The sectors the base has, only the built ones when <paramref name="builtOnly"/>.</summary>
    public IEnumerable<SectorController> Sectors(bool builtOnly)
    {
        foreach (var sector in new[] { SectorController, SecondSectorController, ThirdSectorController })
            if (sector is not null && (!builtOnly || sector.IsBuilt))
                yield return sector;
    }

    /// <summary>Every sector the base has, whatever its state: the bed binding takes only built beds from each.</summary>
    public IEnumerable<SectorController> BuiltSectors()
    {
        if (SectorController is not null)
            yield return SectorController;
        if (HasSecondSector && SecondSectorController is not null)
            yield return SecondSectorController;
        if (HasThirdSector && ThirdSectorController is not null)
            yield return ThirdSectorController;
    }

    /// <summary>The training modules of the sectors, only the built ones when <paramref name="builtOnly"/>.</summary>
    public IEnumerable<ModuleController> TrainingModules(bool builtOnly)
    {
        foreach (var optional in OptionalTrainingModules())
            if (!builtOnly || optional.IsBuilt)
                yield return optional;
        foreach (var sector in Sectors(builtOnly))
        foreach (var module in sector.TrainingModules(builtOnly))
            yield return module;
    }

    /// <summary>Every caller gets a token of one source, cancelled when the base unloads.</summary>
    public CancellationToken GetCancelationTokenOnUnload() => (_unloadCanelationSource ??= new()).Token;

    /// <summary>Switches off what runs in the base, remembering when the player left.</summary>
    public void Deactivate()
    {
        foreach (var activatable in _activatables)
        {
            if (activatable.IsActive)
                activatable.Deactivate();
        }
        ReincarnationController?.Deactivate();
        OfflineController?.UpdateLastSeen();
        Game.GameInstanceController?.CalendarController?.Deactivate();
        DeactivateMovingAgents();
    }

    public void DeactivateMovingAgents()
    {
        foreach (var agent in CenterBehaviour?.wanderingAgents ?? [])
            if (agent.IsAlive())
                agent.Deactivate();
    }

    public void Unload()
    {
        HeapTrim.NoteUnload();
        _unloadCanelationSource?.Cancel();
        _unloadCanelationSource?.Dispose();
        _unloadCanelationSource = null;
        MovementSystem = null;
        if (PatrolMechanic is not null)
            _activatables.Remove(PatrolMechanic);
        PatrolMechanic = null;
        if (DayNightMaterialsController is not null)
            _activatables.Remove(DayNightMaterialsController);
        DayNightMaterialsController = null;
        CenterStatus = CenterStatus.NotActive;
        // The modules' controllers are the visit's own and hold its scene; the next load makes them again.
        _modules.Clear();
        _defenseTowers.Clear();
        SpecialForcesController.UnbindScene();
        if (SceneObject is { } root)
        {
            root.SetActive(false);
            // The scene goes next; the next visit links the base to a new root.
            EntityBindingsUtility.UnlinkSceneObject(e);
            g = null;
        }
        CenterBehaviour = null;
    }

    /// <summary>Binds the base to the root of its freshly loaded scene.</summary>
    internal void LinkScene(Scene scene)
    {
        CenterBehaviour? behaviour = null;
        foreach (var root in scene.Roots)
        {
            if ((behaviour = root.GetInChildren<CenterBehaviour>(includeInactive: true)) is not null)
                break;
        }
        if (behaviour is null)
            throw new InvalidOperationException($"The scene {scene.Key} has no {nameof(CenterBehaviour)}.");

        EntityBindingsUtility.LinkSceneObject(e, behaviour.SceneObject);
        g = behaviour.SceneObject;
        behaviour.SetEntity(e);
        CenterBehaviour = behaviour;
        MovementSystem = behaviour.SceneObject.GetInChildren<MovementSystem>(includeInactive: true);
        if (DayNightMaterialsController is not null)
            _activatables.Remove(DayNightMaterialsController);
        DayNightMaterialsController = behaviour.SceneObject.GetInChildren<DayNightMaterialsController>(
            includeInactive: true
        );
        if (DayNightMaterialsController is not null)
        {
            DayNightMaterialsController.Init(CenterTimeController);
            _activatables.Add(DayNightMaterialsController);
        }
        if (PatrolMechanic is not null)
            _activatables.Remove(PatrolMechanic);
        PatrolMechanic = behaviour.SceneObject.Get<PatrolMechanic>();
        if (PatrolMechanic is not null)
            _activatables.Add(PatrolMechanic);
    }

    /// <summary>Kept under the base's references, so a later visit restores what the first one made.</summary>
    internal void CreateOrRestoreModules(Dimension dimension, CenterType loading)
    {
        var settings = ModulesSettings;
        foreach (var slot in CenterModuleSlots.All)
            SetModule(
                slot.Reference,
                slot.Info(settings, loading) is { } info
                    ? slot.CreateOrRestore(dimension, info, e, slot.Reference)
                    : null
            );
        _defenseTowers.Clear();
        if (settings.HasDefenseTowers)
            for (var i = 0; i < settings.defenseTowers.Length; i++)
                _defenseTowers.Add(
                    ModuleController.CreateOrRestoreModule<DefenseTowerController>(
                        dimension,
                        settings.defenseTowers[i],
                        ModuleState.Built,
                        e,
                        RefContext.DefenseTower1 + i
                    )
                );
    }

    private T? Module<T>(RefContext slot)
        where T : ModuleController => _modules.GetValueOrDefault(slot) as T;

    private void SetModule(RefContext slot, ModuleController? module)
    {
        if (module is null)
            _modules.Remove(slot);
        else
            _modules[slot] = module;
    }

    private IEnumerable<TrainingModuleController> OptionalTrainingModules()
    {
        if (DivingController is not null)
            yield return DivingController;
        if (ZombieTrainingController is not null)
            yield return ZombieTrainingController;
        if (SurvivalTrainingController is not null)
            yield return SurvivalTrainingController;
    }

    /// <summary>Each mechanic is the one saved in the base's dimension, or a new one made from its blueprint.</summary>
    public void CreateOrRestoreMechanics(Dimension dimension)
    {
        if (RecruitGenerator is not null)
            _activatables.Remove(RecruitGenerator);
        RecruitGenerator = CreateOrRestoreMechanic<Korvel.Recruits.Arrival.RecruitGeneratorController>(
            dimension,
            TypeAlias.RecruitGenerationController,
            ModulesSettings.recruitGenerator
        );
        if (RecruitGenerator is not null)
            _activatables.Add(RecruitGenerator);
        // A revisit gets a fresh controller over the kept entity; the last visit's one must not stay listed.
        if (RecruitNeedsMechanic is not null)
            _activatables.Remove(RecruitNeedsMechanic);
        RecruitNeedsMechanic = CreateOrRestoreMechanic<RecruitNeedsMechanic>(
            dimension,
            TypeAlias.RecruitNeedsMechanic,
            ModulesSettings.recruitNeedsMechanic
        );
        if (RecruitNeedsMechanic is not null)
            _activatables.Add(RecruitNeedsMechanic);
        if (DesertionMechanic is not null)
            _activatables.Remove(DesertionMechanic);
        DesertionMechanic = CreateOrRestoreMechanic<DesertionMechanic>(
            dimension,
            TypeAlias.DesertionMechanic,
            ModulesSettings.desertionMechanic
        );
        if (DesertionMechanic is not null)
            _activatables.Add(DesertionMechanic);
        // The map is neither activated nor deactivated: it only holds the missions.
        MissionMapController = CreateOrRestoreMechanic<Korvel.Combat.MissionMaps.MissionMapController>(
            dimension,
            TypeAlias.MissionMapController,
            ModulesSettings.missionMapMechanic
        );
        if (BuffMechanic is not null)
            _activatables.Remove(BuffMechanic);
        BuffMechanic = CreateOrRestoreMechanic<Korvel.Combat.Buffs.BuffMechanic>(
            dimension,
            TypeAlias.BuffMechanic,
            ModulesSettings.buffMechanic
        );
        if (BuffMechanic is not null)
            _activatables.Add(BuffMechanic);
        if (PatronMechanic is not null)
            _activatables.Remove(PatronMechanic);
        PatronMechanic = CreateOrRestoreMechanic<Korvel.Offers.Patron.PatronMechanic>(
            dimension,
            TypeAlias.PatronMechanic,
            ModulesSettings.patronMechanic
        );
        if (PatronMechanic is not null)
            _activatables.Add(PatronMechanic);
        if (ActiveCardsMechanic is not null)
            _activatables.Remove(ActiveCardsMechanic);
        ActiveCardsMechanic = CreateOrRestoreMechanic<Korvel.Economy.Cards.ActiveCardsMechanic>(
            dimension,
            TypeAlias.ActiveCardsMechanic,
            ModulesSettings.activeCardsController
        );
        if (ActiveCardsMechanic is not null)
            _activatables.Add(ActiveCardsMechanic);
        if (CombatController is not null)
            _activatables.Remove(CombatController);
        CombatController = CreateOrRestoreMechanic<CombatController>(
            dimension,
            TypeAlias.CombatController,
            ModulesSettings.combatMechanic
        );
        if (CombatController is not null)
        {
            CombatController.SetupStarterFromEntity();
            if (MissionMapController is not null)
                CombatController.FollowMissions(MissionMapController);
            _activatables.Add(CombatController);
        }
    }

    private static T? CreateOrRestoreMechanic<T>(Dimension dimension, TypeAlias type, int blueprint)
        where T : class, IMainController
    {
        if (dimension.GetEntitiesByType(type) is [var saved, ..])
            return EntityBindingsUtility.RequiredMainController<T>(saved);
        if (blueprint == 0)
            return null;
        return ECF.CreateWithEntityBuilder(blueprint, dimension) as T
            ?? throw new InvalidOperationException($"No {typeof(T).Name} can be made from blueprint {blueprint}.");
    }

    /// <summary>Each module takes its anchor in the scene as its scene object.</summary>
    internal void HandSceneObjectsToModules()
    {
        var scene = CenterBehaviour ?? throw new InvalidOperationException($"{this} has no scene linked.");
        foreach (var slot in CenterModuleSlots.All)
            HandAnchor(Module<ModuleController>(slot.Reference), slot.Anchor(scene), slot.AnchorName);
        for (var i = 0; i < _defenseTowers.Count; i++)
            HandAnchor(
                _defenseTowers[i],
                i < scene.defenseTowers.Length ? scene.defenseTowers[i] : null,
                $"{nameof(scene.defenseTowers)}[{i}]"
            );
        if (RecruitGenerator is not null && scene.recruitGenerator.IsAlive())
            RecruitGenerator.InjectSceneObject(scene.recruitGenerator.SceneObject);
        if (DesertionMechanic is not null && scene.desertionMechanic.IsAlive())
            DesertionMechanic.InjectSceneObject(scene.desertionMechanic.SceneObject);
        if (CombatController is not null)
        {
            if (!scene.combat.IsAlive())
                throw new InvalidOperationException("The center's scene has no combat object.");
            CombatController.InjectSceneObject(scene.combat.SceneObject);
            scene.combat.SetEntity(CombatController.Entity);
        }
    }

    private static void HandAnchor(ModuleController? module, ModuleBehaviour? anchor, string name)
    {
        if (module is null)
            return;
        if (!anchor.IsAlive())
            throw new InvalidOperationException($"The center's scene has no module at its {name} anchor.");
        module.InjectSceneObject(anchor.SceneObject);
    }

    /// <summary>Appended by the load for the scene's and the mechanics' controllers.</summary>
    internal void AddActivatable(IActivatable activatable) => _activatables.Add(activatable);

    protected override void PrimeInitialization()
    {
        // A blueprint without offline settings makes a base that never works out the time away.
        if (e.GetStaticComponent<OfflineSettings>() is not null)
            OfflineController = EntityBindingsUtility.GetOrCreateController<OfflineController>(e);
        // The first base keeps a wallet and an income record of its own; the others share the game instance's.
        if (CenterType == CenterType.Center0)
        {
            MoneyController = EntityBindingsUtility.GetOrCreateController<MoneyController>(e);
            IncomeController = EntityBindingsUtility.GetOrCreateController<IncomeController>(e);
            RewardedActionsController = EntityBindingsUtility.GetOrCreateController<RewardedActionsController>(e);
        }
        else
        {
            MoneyController = Game.MoneyController;
            IncomeController = Game.IncomeController;
            RewardedActionsController = Game.RewardedActionsController;
        }
        _activatables.Add(IncomeController);
        _activatables.Add(RewardedActionsController);
        RecruitFellowship = EntityBindingsUtility.GetOrCreateController<RecruitFellowship>(e);
        StaffController = EntityBindingsUtility.GetOrCreateController<StaffController>(e);
        _activatables.Add(StaffController);
        CenterTimeController = EntityBindingsUtility.GetOrCreateController<CenterTimeController>(e);
        _activatables.Add(CenterTimeController);
        ObservingModeController = EntityBindingsUtility.GetOrCreateController<ObservingModeController>(e);
        // A blueprint without quests makes a base that offers none.
        if (e.GetStaticComponent(TypeAlias.QuestsSettings) is not null)
        {
            QuestsController = EntityBindingsUtility.GetOrCreateController<Korvel.Quests.Model.QuestsController>(e);
            _activatables.Add(QuestsController);
        }
        if (e.GetStaticComponent(TypeAlias.EnemyAimingSettings) is not null)
        {
            EnemyAimingController = EntityBindingsUtility.GetOrCreateController<EnemyAimingController>(e);
            _activatables.Add(EnemyAimingController);
        }
        if (e.GetStaticComponent(TypeAlias.DronesSettings) is not null)
        {
            DronesController = EntityBindingsUtility.GetOrCreateController<DronesController>(e);
            _activatables.Add(DronesController);
        }
        if (e.GetStaticComponent(TypeAlias.ReincarnationSettings) is not null)
            ReincarnationController = EntityBindingsUtility.GetOrCreateController<ReincarnationController>(e);
        RankSettings.Initialize(CenterType);
        OfflineController?.Setup(this);
        SpecialForcesController = EntityBindingsUtility.GetOrCreateController<SpecialForcesController>(e);
    }

    protected override void FinishInitialization() => PublishInitialized(this);

    /// <summary>
    /// Brings one base into play: its scene beside the game scene, its modules and mechanics restored from the save or
    /// made the first time, and the base made current. A failure fails the sequence with the error.
    /// </summary>
    public sealed class LoadCenterState(CenterType centerType, bool withTutorials) : InstantState
    {
        private readonly CenterType _centerTypeType = centerType;
        private readonly bool _withTutorials = withTutorials;
        private CenterController? _center;

        public override void Enter(IStackStateMachine stateMachine) => Load(stateMachine).FailLoadOnError(stateMachine);

        private async Task Load(IStackStateMachine stateMachine)
        {
            try
            {
                Game.CurrentCenter = null;
                _center = Game.GetCenter(_centerTypeType)
                    ?? throw new InvalidOperationException($"No center of type {_centerTypeType} is registered.");

                var scene = await Stage.Load(_centerTypeType.ToString(), additive: true);
                _center.SceneHandle = scene;
                _center.LinkScene(scene);

                Dimension.Current = DimensionsUtility.GetDimension(_center.BoundedDimension);
                _center.IsLoadedFirstTime = !_center.IsEverLoaded;
                _center.CreateOrRestoreModules(Dimension.Current!, _centerTypeType);
                _center.CreateOrRestoreMechanics(Dimension.Current!);
                if (
                    _center.IsLoadedFirstTime
                    && _withTutorials
                    && Game.Tutorial is { } tutorial
                    && _center.Entity.GetStaticComponent<ScenariosComponent>() is { } scenarios
                    && (_centerTypeType != CenterType.Center0 || Tutorial.IsActive.Value)
                )
                    tutorial.CreateScenariosEntities(Dimension.Current!, scenarios.scenarios);
                Tutorial.IsActive.Value = _withTutorials;
                _center.Status.everLoaded = true;
                _center.HandSceneObjectsToModules();
                if (_center.SceneObject is { } root)
                    _center.SpecialForcesController.BindScene(root, _center.CombatController);
                _center.CenterStatus = CenterStatus.Active;
                Game.CurrentCenter = _center;
                HeapTrim.NoteLoad();
                if (Game.GameInstanceController is { } instance)
                {
                    instance.CurrentCenterType = _centerTypeType;
                    instance.MaxRegularCenterType = _centerTypeType;
                }
            }
            catch (Exception exception)
            {
                stateMachine.StateFailed(
                    this,
                    // As a save that cannot be read: a load then goes on to the next save.
                    ProjectError.Create(
                        ProjectErrors.SaveDeserializationException,
                        $"Loading {_centerTypeType}: {exception.Message}",
                        exception
                    )
                );
                return;
            }
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>Sends the scene's decorative people on their walks about the base.</summary>
    public sealed class StartAgentsWandering : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded.");
            foreach (var agent in center.CenterBehaviour?.wanderingAgents ?? [])
                if (agent.IsAlive())
                    agent.InitializeAndStartWandering();
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>Starts the base's clock once everything that waits for a time of day is in place.</summary>
    public sealed class StartCenterTime : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded.");
            center.CenterTimeController.Activate();
            center.CenterTimeController.RunTime();
            center.DayNightMaterialsController?.Activate();
            stateMachine.StateCompleted(this);
        }
    }
}
