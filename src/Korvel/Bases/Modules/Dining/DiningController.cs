using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Bases.Queues;
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// The end of the food chain. Cooks bring the kitchen's portions here and serve them at the desk; a recruit who finds a
/// seat, a portion and a cook free is served and sits down to eat, any other waits in line.
/// </summary>
[TypeAlias(TypeAlias.DiningController)]
public sealed class DiningController : FacilitiesModuleController
{
    private ReactiveProperty<int> _foods = new(0);
    private int _bookedFood;
    private QueueController? _queueController;
    private List<DiningTable> _tables = [];
    private DiningDesk? _desk;
    private DiningBehaviour? _diningBehaviour;
    private CookController?[] _cooks = new CookController?[DiningDesk.InteractionPointsCount];
    private bool _directToFacilities;

    public override TypeAlias TypeAlias => TypeAlias.DiningController;

    public override ModuleType ModuleType => ModuleType.Dining;

    public override IReadOnlyList<IFacility> Facilities => _diningBehaviour?.Facilities ?? [];

    /// <summary>Portions withdrawn from the kitchen and not yet put down here.</summary>
    public int FoodOnTheWay { get; set; }

    /// <summary>Portions on the counter.</summary>
    public ReadOnlyReactiveProperty<int> Foods => _foods;

    /// <summary>Portions booked by recruits being served who have not taken theirs yet.</summary>
    public int BookedFood => _bookedFood;

    public bool HasFood => _foods.Value + FoodOnTheWay - _bookedFood > 0;

    public int WalkWithTray => _diningBehaviour?.WalkWithTray ?? 0;

    public QueueController? Queue => _queueController;

    public IReadOnlyList<DiningTable> Tables => _tables;

    public DiningDesk? Desk => _desk;

    public SceneTransform? GetFoodStoragePoint() => _diningBehaviour?.FoodsStoragePoint;

    public SceneTransform? GetEntrancePoint() => _diningBehaviour?.EntrancePoint;

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _diningBehaviour = EntityBindingsUtility.GetExistingController<DiningBehaviour>(e);
        _queueController = EntityBindingsUtility.GetExistingController<QueueController>(e);
        _diningBehaviour?.HideFoodTray();
    }

    protected override void PrepareModule()
    {
        _tables = [];
        _foods = new ReactiveProperty<int>(0);
        foreach (var facility in Facilities)
        {
            if (facility.IsBuilt)
                AddBuilt(facility);
        }
        _cooks = new CookController?[DiningDesk.InteractionPointsCount];
        _directToFacilities = true;
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        if (facility.CurrentTier == FacilityBehaviour.FIRST_TIER_INDEX)
            AddBuilt(facility);
    }

    public override void OnPreCenterUnload()
    {
        base.OnPreCenterUnload();
        _directToFacilities = false;
    }

    /// <summary>What a recruit at the door does next: sit down to be served, or join the line.</summary>
    public IStackState OnRecruitEnteredDining(IAgent agent)
    {
        agent.CurrentModule = this;
        if (CheckNextRecruitCanEat() && AccomodateRecruit(agent) is { } served)
            return served;
        var queue = _queueController ?? throw new InvalidOperationException($"{this} has no queue.");
        return queue.EnqueueAgent(agent);
    }

    public void TryHandleNextRecruit()
    {
        if (!CheckNextRecruitCanEat() || _queueController is not { Length: > 0 } queue)
            return;
        if (queue.DequeueAgent() is not { } next)
            return;
        if (AccomodateRecruit(next.Agent) is { } served)
            next.ExitQueue(served, null);
        else
            next.ExitQueue();
    }

    public bool CheckNextRecruitCanEat() =>
        _directToFacilities && HasFood && AnySeatAvailable() && _desk is { } desk && desk.IsDeskAvailable(null, _cooks);

    public bool AnySeatAvailable() => _tables.Exists(static table => table.IsInteractionAvailable(null!, -1));

    /// <summary>
    /// Books a cook, a seat and a portion for the recruit, and gives the steps of its meal: served at the desk, then the
    /// walk with the tray and the meal. None when the recruit is not at dinner.
    /// </summary>
    public IStackState? AccomodateRecruit(IAgent agent)
    {
        var desk = _desk ?? throw new InvalidOperationException($"{this} has no serving desk.");
        var cook = desk.ReserveCook(agent, _cooks);
        if (cook < 0)
            throw new InvalidOperationException($"{this} let a recruit in with no cook to serve it.");
        if (!ReserveSeat(agent, out var tableId, out var seatId))
        {
            desk.FreeCook(cook);
            throw new InvalidOperationException($"{this} let a recruit in with no seat for it.");
        }
        var eat = _tables[tableId].TakeFoodAndGoEat(agent, seatId);
        if (agent.Brain?.CurrentTask is not RecruitDinnerTask dinner || eat is null)
        {
            desk.FreeCook(cook);
            _tables[tableId].FreeSeat(seatId);
            return null;
        }
        dinner.IsInProgress = true;
        dinner.BookedTable = tableId;
        dinner.BookedCook = cook;
        dinner.BookedSeat = seatId;

        var time = desk.CurrentTierInfo.time - (_cooks[cook]?.Stats?.Work.Value.Total ?? 0f);
        return new CompositeState(
            new ActionState(() => BookFood(agent)),
            new RecruitInteractWithDeskState(cook, agent, time, desk),
            new ActionState(() => desk.FreeCook(cook)),
            new ActionState(() => dinner.BookedCook = -1),
            new ActionState(() => SpendFood(agent)),
            eat
        );
    }

    public bool ReserveSeat(IAgent agent, out int tableId, out int seatId)
    {
        for (tableId = 0; tableId < _tables.Count; tableId++)
        {
            if (_tables[tableId].TryReserveSeat(agent, out seatId))
                return true;
        }
        (tableId, seatId) = (-1, -1);
        return false;
    }

    public void BookFood(IAgent agent)
    {
        _bookedFood++;
        if (agent.Brain?.CurrentTask is RecruitDinnerTask dinner)
            dinner.IsFoodBooked = true;
    }

    /// <summary>
    /// The served recruit takes its portion. A recruit let in on food still on the way finds none on the counter: its
    /// booking is given back all the same, or it would hold a portion for good and starve every later dinner.
    /// </summary>
    public void SpendFood(IAgent agent)
    {
        if (_foods.Value > 0)
            _foods.Value--;
        if (_bookedFood > 0)
            _bookedFood--;
        if (agent.Brain?.CurrentTask is RecruitDinnerTask dinner)
            dinner.IsFoodBooked = false;
        if (HasFood || (Game.CurrentCenter?.Kitchen?.FoodBeingCrafted ?? 0) > 0)
            return;
        SendQueueAway();
    }

    public void ReceiveFood(int amount)
    {
        _foods.Value += amount;
        FoodOnTheWay -= amount;
        _diningBehaviour?.ShowFoodTray(_foods);
    }

    /// <summary>A cancelled dinner gives back only what it booked.</summary>
    public void CancelDiningTask(int tableId, int seatId, int cookId, bool bookedFood)
    {
        if (bookedFood && _bookedFood > 0)
            _bookedFood--;
        if (tableId >= 0 && seatId >= 0 && tableId < _tables.Count)
            _tables[tableId].FreeSeat(seatId);
        if (cookId >= 0)
            _desk?.FreeCook(cookId);
    }

    public int AssignCook(CookController cook)
    {
        var slot = Array.IndexOf(_cooks, null);
        if (slot >= 0)
            _cooks[slot] = cook;
        return slot;
    }

    public void RemoveCook(int cookIndex)
    {
        if (cookIndex >= 0 && cookIndex < _cooks.Length)
            _cooks[cookIndex] = null;
    }

    public void OnCookArrived(CookController cook) => TryHandleNextRecruit();

    public InteractionInfo? CookInfo(int cookIndex) => _desk?.CookInfo(cookIndex);

    public void OnDinnerPhaseStarted()
    {
        FoodOnTheWay = 0;
        foreach (var table in _tables)
            table.ForceFree(-1);
    }

    public void OnDinnerPhaseFinished()
    {
        _queueController?.PurgeQueue();
        foreach (var table in _tables)
            table.ForceFree(-1);
        _desk?.ForceFree(-1);
    }

    public void OnDeliveringTheFoodsPhaseFinished(DeliverFoodPhase phase)
    {
        _foods.Value = 0;
        _diningBehaviour?.HideFoodTray();
    }

    public void OnDeskFree(DiningDesk desk) => TryHandleNextRecruit();

    public void OnSeatFree(DiningTable table) => TryHandleNextRecruit();

    private void SendQueueAway()
    {
        if (_queueController is not { } queue)
            return;
        foreach (var waiting in queue.DequeueAllAgents())
            waiting.Agent.Brain?.CurrentTask?.Cancel();
        queue.PurgeQueue();
    }

    private void AddBuilt(IFacility facility)
    {
        switch (facility)
        {
            case DiningDesk desk when facility.FacilityType == FacilityType.Dining_Desk:
                _desk = desk;
                break;
            case DiningTable table when facility.FacilityType == FacilityType.Dining_Table:
                _tables.Add(table);
                break;
        }
    }
}
