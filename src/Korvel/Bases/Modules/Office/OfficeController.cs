/*
 * Ties the sergeants to the office's facilities through rooms, bonuses and dinner seats.
 * PrimeInitialization looks up the behaviour and the guild; PrepareModule needs both when it walks
 * the facilities to fill the built rooms, the bonus totals and the seats. After that,
 * InnerOnFacilityUpgrade keeps this state current, one upgrade at a time. The locker and the
 * weapon are shared: their tier is loaded into each built room, whether the room or the fitting
 * came first. TryGetFreeDinnerSeat drains the pool of seats and FreeDinnerSeats refills it.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Sergeants;

namespace Korvel.Bases.Modules;

/// <summary>
/// The sergeants' quarters. Each sergeant has a room, the best rooms going to the first sergeants; the office's other
/// fittings give every sergeant flat bonuses, and its table seats them at dinner.
/// </summary>
[TypeAlias(TypeAlias.OfficeController)]
public sealed class OfficeController : FacilitiesModuleController
{
    private readonly Subject<OfficeRoomFacility> _onOfficeRoomUpgraded = new();
    private readonly Subject<Unit> _onBonusesChanged = new();
    private readonly ReactiveList<OfficeRoomFacility> _builtOfficeRooms = [];
    private readonly ReactiveList<BaseMultiInteractionFacility> builtDinnerFacilities = [];
    private readonly List<InteractionInfo> freeDinnerSeats = [];
    private IFacility? _locker;
    private IFacility? _weapon;

    public override TypeAlias TypeAlias => TypeAlias.OfficeController;

    public override ModuleType ModuleType => ModuleType.Office;

    public override IReadOnlyList<IFacility> Facilities => Behaviour?.Facilities ?? [];

    public OfficeBehaviour? Behaviour { get; private set; }

    private SergeantSettings? _sergeantSettings;
    private SergeantsGuild? _sergeantsGuild;

    /// <summary>None when the office's entity carries no sergeants.</summary>
    public SergeantsGuild? SergeantsGuild => _sergeantsGuild;

    public SergeantSettings? SergeantSettings => _sergeantSettings;

    public float HealthBonus { get; private set; }
    public float PowerBonus { get; private set; }
    public float SpeedBonus { get; private set; }
    public float ArmorBonus { get; private set; }

    public Observable<OfficeRoomFacility> OnOfficeRoomUpgraded => _onOfficeRoomUpgraded;

    public Observable<Unit> OnBonusesChanged => _onBonusesChanged;

    public IReadOnlyReactiveList<OfficeRoomFacility> BuiltOfficeRooms => _builtOfficeRooms;

    public IReadOnlyList<InteractionInfo> FreeDinnerSeatsList => freeDinnerSeats;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _sergeantSettings = entity.GetStaticComponent<SergeantSettings>();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        Behaviour = EntityBindingsUtility.GetExistingController<OfficeBehaviour>(e);
        _sergeantsGuild = EntityBindingsUtility.GetExistingController<SergeantsGuild>(e);
    }

    protected override void PrepareModule()
    {
        foreach (var facility in Facilities)
        {
            if (
                facility.IsBuilt
                && facility.FacilityType == FacilityType.Office_Dining
                && facility is BaseMultiInteractionFacility dining
            )
                builtDinnerFacilities.Add(dining);
            // Noted before the built check: if the locker is built later in play, a room built
            // after that still finds it here.
            if (facility.FacilityType == FacilityType.Office_Locker)
                _locker = facility;
            else if (facility.FacilityType == FacilityType.Office_Weapon)
                _weapon = facility;
            if (!facility.IsBuilt)
                continue;
            if (facility is OfficeRoomFacility room)
            {
                _builtOfficeRooms.Add(room);
                // Runs after each room but assigns only once there are enough: with three
                // sergeants the first two calls return, the third assigns, and a fourth room sorts
                // them anew.
                UpdateSergeantRooms();
            }
            else
                UpdateBonuses(facility.CurrentTierInfo);
        }
        // Seats are free from the first load on, or the sergeants would miss their first dinner after every load.
        FreeDinnerSeats();
        if (_locker is null || _weapon is null)
        {
            Log.Error("Missing locker facility");
            return;
        }
        // A second pass, because the first may meet a room before the locker or the weapon.
        foreach (var room in _builtOfficeRooms)
        {
            if (_weapon.IsBuilt)
                LoadFacilityInRoom(_weapon, room);
            if (_locker.IsBuilt)
                LoadFacilityInRoom(_locker, room);
        }
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        var room = facility as OfficeRoomFacility;
        if (room is null)
            UpdateBonuses(currentTier, previousTier);
        // Only on reaching the first tier, as a later upgrade would list the same facility twice.
        if (
            facility.FacilityType == FacilityType.Office_Dining
            && facility.CurrentTier == FacilityBehaviour.FIRST_TIER_INDEX
            && facility is BaseMultiInteractionFacility dining
        )
        {
            builtDinnerFacilities.Add(dining);
            // Adds just the new seats; a full refill would also free those already handed out.
            freeDinnerSeats.AddRange(dining.interactionInfos);
        }
        if (room is not null)
        {
            // Sent at each tier, and before a newly built room joins BuiltOfficeRooms or gets its
            // locker and weapon, so a subscriber can't count on either yet.
            _onOfficeRoomUpgraded.OnNext(room);
            if (room.CurrentTier == FacilityBehaviour.FIRST_TIER_INDEX)
            {
                _builtOfficeRooms.Add(room);
                if (_locker is not null)
                    LoadFacilityInRoom(_locker, room);
                if (_weapon is not null)
                    LoadFacilityInRoom(_weapon, room);
            }
        }
        else if (IsLockerOrWeapon(facility))
        {
            // Runs at each new tier of the fitting, so rooms built earlier don't keep its old one.
            foreach (var built in _builtOfficeRooms)
                LoadFacilityInRoom(facility, built);
        }
    }

    /// <summary>
    /// Takes the old tier out and lets the other overload add the new one, so subscribers hear
    /// once, after all four totals are settled: a total of 40 whose tier goes from 10 to 15 ends at
    /// 45.
    /// </summary>
    public void UpdateBonuses(FacilityTier currentTier, FacilityTier previousTier)
    {
        HealthBonus -= previousTier.GetCurrent(Stat.MaxHp);
        PowerBonus -= previousTier.GetCurrent(Stat.Power);
        SpeedBonus -= previousTier.GetCurrent(Stat.Speed);
        ArmorBonus -= previousTier.GetCurrent(Stat.Armor);
        UpdateBonuses(currentTier);
    }

    /// <summary>
    /// Takes nothing out, so it suits only a tier not yet counted; a second call for the same tier
    /// doubles its share.
    /// </summary>
    public void UpdateBonuses(FacilityTier currentTier)
    {
        HealthBonus += currentTier.GetCurrent(Stat.MaxHp);
        PowerBonus += currentTier.GetCurrent(Stat.Power);
        SpeedBonus += currentTier.GetCurrent(Stat.Speed);
        ArmorBonus += currentTier.GetCurrent(Stat.Armor);
        _onBonusesChanged.OnNext(Unit.Default);
    }

    /// <summary>The best rooms to the first sergeants, once there is a room for each.</summary>
    public void UpdateSergeantRooms()
    {
        var sergeants = Sergeants();
        // With rooms of tiers 1, 3 and 2 and two sergeants, the first gets tier 3, the second tier
        // 2, and tier 1 is not handed out. The sort is stable, so equal tiers keep the order in
        // which the rooms were added.
        var rooms = _builtOfficeRooms.OrderByDescending(static room => room.CurrentTier).ToList();
        if (sergeants.Count == 0 || rooms.Count < sergeants.Count)
            return;
        for (var i = 0; i < sergeants.Count; i++)
            sergeants[i].AssignRoom(rooms[i]);
    }

    public OfficeRoomFacility? GetSergeantRoom(SergeantController sergeant) => sergeant.OfficeRoom;

    public bool HasFreeDinnerSeat() => freeDinnerSeats.Count > 0;

    /// <summary>
    /// Takes a random seat out of the pool, so it is not given again until FreeDinnerSeats runs;
    /// with none left the seat is null.
    /// </summary>
    public bool TryGetFreeDinnerSeat(out InteractionInfo? seat)
    {
        if (freeDinnerSeats.Count == 0)
        {
            seat = null;
            return false;
        }
        var index = Rng.Range(0, freeDinnerSeats.Count);
        seat = freeDinnerSeats[index];
        freeDinnerSeats.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Makes seats already handed out free again; clearing first keeps those still in the pool from
    /// being listed twice.
    /// </summary>
    public void FreeDinnerSeats()
    {
        freeDinnerSeats.Clear();
        foreach (var dining in builtDinnerFacilities)
            freeDinnerSeats.AddRange(dining.interactionInfos);
    }

    public bool IsLockerOrWeapon(IFacility facility) =>
        facility.FacilityType is FacilityType.Office_Locker or FacilityType.Office_Weapon;

    public void LoadFacilityInRoom(IFacility facility, OfficeRoomFacility officeRoom)
    {
        // Callers on the upgrade path check only for null and rely on this to skip a fitting that
        // is not built.
        if (facility.IsBuilt)
            officeRoom.LoadFacility(facility.FacilityType, facility.CurrentTier);
    }

    private List<SergeantController> Sergeants() => _sergeantsGuild?.Staff.ToList() ?? [];
}
