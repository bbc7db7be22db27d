/*
 * Runs a barrack in stages that must keep their order: the entity supplies the settings, creation
 * or loading makes the three room controllers from them, and the end of initialization gives each
 * its scene room and merges their upgrade streams. Those streams fill an index from need to
 * facilities, which the search for a recruit's next facility reads. The sector has to be set
 * before initialization finishes, since it is passed on to the living room only there.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Navigation;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Shell.States;

namespace Korvel.Bases.Modules;

/// <summary>
/// The living block of a sector: a living room with the beds, a hall and a bathroom. It opens its rooms once built,
/// keeps its facilities indexed by the needs they raise, and tells a recruit with free time where to go next.
/// </summary>
[TypeAlias(TypeAlias.BarrackController)]
public sealed class BarrackController : ModuleController, IModuleContainer
{
    /// <summary>
    /// The sort by rate is stable, so needs that are equally empty are tried in this order.
    /// </summary>
    private static readonly Stat[] NeedOrder = [Stat.Food, Stat.Joy, Stat.Comfort];

    private BarrackModulesSettings _modulesSettings = null!;
    private BarrackBehaviour? _barrackBehaviour;
    /// <summary>
    /// Filled only by upgrade reports. Within a list, the facility whose report is oldest stands
    /// first, which decides ties in the search.
    /// </summary>
    private readonly Dictionary<Stat, List<IInteractableFacility>> _interactableFacilitiesByStats = [];
    private IDisposable? _facilityBuiltStream;

    public override TypeAlias TypeAlias => TypeAlias.BarrackController;

    public override ModuleType ModuleType => ModuleType.Barraks;

    public override string ModuleName => basicSettings is null ? "" : BaseModuleName;

    public override string ModuleInvariant => nameof(ModuleType.Barraks);

    public LivingRoomController LivingRoomController { get; private set; } = null!;

    public HallController HallController { get; private set; } = null!;

    public BathroomController BathroomController { get; private set; } = null!;

    public SectorController? Sector { get; private set; }

    public BarrackBehaviour? Behaviour => _barrackBehaviour;

    public float NeedThreshold => _modulesSettings.needThreshold;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // Must precede the loading of the rooms and any read of the threshold, both of which
        // dereference these settings.
        _modulesSettings = entity.GetRequiredStaticComponent<BarrackModulesSettings>();
    }

    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        LoadModules();
    }

    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        LoadModules();
    }

    public void SetSector(SectorController sector) => Sector = sector;

    public List<Bed> GetBuiltBeds() => LivingRoomController.GetBuiltBeds();

    /// <summary>The hall, the bathroom and the living room; the rooms hold no modules of their own.</summary>
    public IEnumerable<ModuleController> InnerModules(bool includeChildren)
    {
        yield return HallController;
        yield return BathroomController;
        yield return LivingRoomController;
    }

    /// <summary>A point in the yard, for a recruit with nothing better to do.</summary>
    public Vector3 GetRandomPointToWander() =>
        _barrackBehaviour?.wonderAroundAreas is { } areas
            ? NavMeshSystem.RandomPointInsideAnyRect(areas)
            : throw new InvalidOperationException("The barrack has no yard to wander in.");

    /// <summary>The facility that best serves the recruit's emptiest need that is not yet nearly full; none if none does.</summary>
    public IInteractableFacility? FindFacilityToInteract(RecruitController recruit)
    {
        var needs = recruit.RecruitNeedsController;
        // Emptiest first: with Food at 0.6, Joy at 0.2 and Comfort at 0.2, the order is Joy,
        // Comfort, Food. A need with no usable facility falls through to the next one.
        foreach (var stat in NeedOrder.OrderBy(needs.GetStatRate))
            if (FindFacilityToInteractForStat(recruit, stat) is { } facility)
                return facility;
        return null;
    }

    public IInteractableFacility? FindFacilityToInteractForStat(RecruitController recruit, Stat stat)
    {
        // A rate exactly at the threshold still counts as a need; only one above it is turned
        // away.
        if (
            recruit.RecruitNeedsController.GetStatRate(stat) > _modulesSettings.needThreshold
            || !_interactableFacilitiesByStats.TryGetValue(stat, out var list)
        )
            return null;

        // Stays null when the last interaction was no facility, and then no type is ruled out.
        // Otherwise the whole type is skipped, not just the facility last used, so recruits vary
        // what they do.
        var lastType = (recruit.LastInteraction as IFacility)?.FacilityType;
        IInteractableFacility? best = null;
        var bestValue = float.NegativeInfinity;
        foreach (var facility in list)
        {
            var tier = facility.CurrentTierInfo;
            // The zero check also guards the division below, where a positive gain over no time
            // would be infinite and beat every other facility.
            if (
                tier.time == 0f
                || (lastType is { } type && facility.FacilityType == type)
                || !facility.IsInteractionAvailable(recruit, -1)
            )
                continue;
            // Gain per unit of time: 30 over 10 gives 3 and beats 40 over 20, which gives 2.
            var value = tier.GetCurrent(stat) / tier.time;
            // The strict comparison leaves a tie with the facility that comes earlier in the list.
            if (value > bestValue)
                (best, bestValue) = (facility, value);
        }
        return best;
    }

    /// <summary>Moves the facility to the back of the lists of the needs its current tier raises, and out of the others.</summary>
    public void OnInteractableFacilityUpgraded(IInteractableFacility facility)
    {
        // Showers never enter the index, so the search by need cannot return one.
        if (facility.FacilityType == FacilityType.Bathroom_Shower)
            return;
        var raised = facility.CurrentTierInfo.GetPositiveNeedStats();
        // Removed everywhere first, so a need the new tier no longer raises loses the facility. If
        // it raised Food before and only Joy now, it leaves the Food list and joins the end of
        // Joy's.
        foreach (var list in _interactableFacilitiesByStats.Values)
            list.Remove(facility);
        foreach (var stat in raised)
        {
            if (!_interactableFacilitiesByStats.TryGetValue(stat, out var list))
                _interactableFacilitiesByStats[stat] = list = [];
            // Keeps the facility single in the list even if the tier names the same need twice.
            if (!list.Contains(facility))
                list.Add(facility);
        }
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        // The rooms need their scene objects from here, so a barrack without a scene side fails at
        // once.
        _barrackBehaviour = EntityBindingsUtility.GetExistingController<BarrackBehaviour>(e)
            ?? throw new InvalidOperationException($"The barrack {e} has no scene side.");
        Hand(HallController, _barrackBehaviour.hall, nameof(BarrackBehaviour.hall));
        Hand(BathroomController, _barrackBehaviour.bathRoom, nameof(BarrackBehaviour.bathRoom));
        Hand(LivingRoomController, _barrackBehaviour.livingRoom, nameof(BarrackBehaviour.livingRoom));
        // Running this again replaces the earlier subscription, so each upgrade is handled once.
        _facilityBuiltStream?.Dispose();
        _facilityBuiltStream = Observable
            .Merge(
                LivingRoomController.OnInteractableFacilityUpgraded,
                HallController.OnInteractableFacilityUpgraded,
                BathroomController.OnInteractableFacilityUpgraded
            )
            .Subscribe(this, static (facility, barrack) => barrack.OnInteractableFacilityUpgraded(facility));
        // Copies the sector as it stands now; a later SetSector changes only the barrack's own.
        LivingRoomController.Sector = Sector;
    }

    protected override void InnerOnBuilt()
    {
        // The rooms take their starting states from the settings only when the barrack itself is
        // built.
        BathroomController.SetInitialStateAfterParentModuleBuilt(_modulesSettings.bathRoom.state);
        LivingRoomController.SetInitialStateAfterParentModuleBuilt(_modulesSettings.livingRoom.state);
        HallController.SetInitialStateAfterParentModuleBuilt(_modulesSettings.hall.state);
    }

    public override void Disable()
    {
        foreach (var list in _interactableFacilitiesByStats.Values)
            list.Clear();
        // An emptied index makes the search return null until new upgrade reports arrive.
        _interactableFacilitiesByStats.Clear();
        _facilityBuiltStream?.Dispose();
        _facilityBuiltStream = null;
        base.Disable();
    }

    private void LoadModules()
    {
        // Reached from both creation and loading. Until it has run, the three room properties are
        // null despite their non-null types.
        var dimension = e.Dimension();
        HallController = CreateOrRestoreModule<HallController>(
            dimension,
            _modulesSettings.hall,
            CurrentState,
            e,
            RefContext.Hall
        );
        BathroomController = CreateOrRestoreModule<BathroomController>(
            dimension,
            _modulesSettings.bathRoom,
            CurrentState,
            e,
            RefContext.Bathroom
        );
        LivingRoomController = CreateOrRestoreModule<LivingRoomController>(
            dimension,
            _modulesSettings.livingRoom,
            CurrentState,
            e,
            RefContext.LivingRoom
        );
    }

    private static void Hand(ModuleController module, ModuleBehaviour? room, string name)
    {
        // Fails here with the anchor's name, for a room that is unassigned or no longer alive,
        // before its scene object is touched.
        if (!room.IsAlive())
            throw new InvalidOperationException($"The barrack's scene has no room at its {name} anchor.");
        module.InjectSceneObject(room.SceneObject);
    }
}
