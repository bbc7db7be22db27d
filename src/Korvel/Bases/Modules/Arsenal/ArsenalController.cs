using Korvel.Agents.Defence;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Queues;
using Korvel.Combat.Messages;
using Korvel.Combat.Weapons;
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// Where defenders take their weapons before a fight: a free locker arms whoever reaches the door, the rest wait in
/// line; everybody armed here also puts on the armour the room's racks add up to.
/// </summary>
[TypeAlias(TypeAlias.ArsenalController)]
public sealed class ArsenalController : FacilitiesModuleController, IInteractionHandler
{
    private readonly List<ArsenalLockerFacilityBehavior> weaponLockers = [];

    // One arming in progress per locker: who is being armed there, and the watch of his ability to fight.
    private readonly Dictionary<ArsenalLockerFacilityBehavior, (IAgent agent, IDisposable? watch)> _armings = [];
    private readonly Dictionary<ArsenalLockerFacilityBehavior, LockerArming> _lockerArmings = [];
    private ArsenalBehavior? _arsenal;
    private QueueController? _queue;

    // The weapons readied in the pool for the fight under way, one share for each kind the lockers hand out.
    private readonly List<(SceneObjectSource model, int count)> _readied = [];
    private IDisposable? _fights;

    public override TypeAlias TypeAlias => TypeAlias.ArsenalController;

    public override ModuleType ModuleType => ModuleType.Arsenal;

    public override IReadOnlyList<IFacility> Facilities => _arsenal?.Facilities ?? [];

    public SceneTransform EntrancePoint =>
        (_arsenal ?? throw new InvalidOperationException("The arsenal has no scene side.")).EntrancePoint;

    /// <summary>The armour every recruit armed here wears: the sum of the room's armour tiers.</summary>
    public float ArmorEffect { get; private set; }

    public IReadOnlyList<ArsenalLockerFacilityBehavior> WeaponLockers => weaponLockers;

    public int QueueLength => _queue?.Length ?? 0;

    private QueueController Queue =>
        _queue ?? throw new InvalidOperationException("The arsenal has no queue for its lockers.");

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _arsenal = EntityBindingsUtility.GetExistingController<ArsenalBehavior>(e);
        _queue = EntityBindingsUtility.GetExistingController<QueueController>(e);
    }

    protected override void PrepareModule()
    {
        weaponLockers.Clear();
        foreach (var facility in Facilities)
            if (facility.IsBuilt && facility is ArsenalLockerFacilityBehavior locker)
                AddLocker(locker);
        ArmorEffect = CalculateArmorEffect();
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        if (
            facility.CurrentTier == 1
            && facility is ArsenalLockerFacilityBehavior locker
            && !weaponLockers.Contains(locker)
        )
        {
            AddLocker(locker);
            TryHandleNextAgent();
        }
        ArmorEffect = CalculateArmorEffect();
    }

    /// <summary>A defender at the door: a free locker arms him, otherwise he waits in line.</summary>
    public IStackState OnAgentEntered(IAgent agent)
    {
        agent.CurrentModule = this;
        var locker = GetUnoccupiedLocker(agent);
        return locker is null ? Queue.EnqueueAgent(agent) : Arm(agent, locker);
    }

    /// <summary>
    /// The locker of the highest tier hands out a new weapon (the first of them on a tie); with no locker built the
    /// arsenal has nothing to offer.
    /// </summary>
    public IWeapon? BestWeaponAvailable()
    {
        ArsenalLockerFacilityBehavior? best = null;
        foreach (var locker in weaponLockers)
            if (best is null || locker.CurrentTier > best.CurrentTier)
                best = locker;
        return best?.CreateWeapon();
    }

    public IArmor BestArmorAvailable() => new StaticArmor(ArmorEffect);

    /// <summary>The lockers' weapons averaged field by field; all zeros with no locker.</summary>
    public WeaponBonusData CalculateAverageWeapon()
    {
        var sum = new WeaponBonusData(0, 0, 0, false, 0, 0);
        if (weaponLockers.Count == 0)
            return sum;
        foreach (var locker in weaponLockers)
            sum += locker.weaponConfig
                ?? throw new InvalidOperationException($"{locker.SceneObject.Name} has no weapon.");
        return sum / weaponLockers.Count;
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        _fights?.Dispose();
        var messages = Game.MessageBroker;
        _fights = messages is null
            ? null
            : Disposable.Combine(
                messages.Receive<CombatStartedMessage>().Subscribe(this, static (_, arsenal) => arsenal.ReadyWeapons()),
                messages
                    .Receive<CombatFinishedMessage>()
                    .Subscribe(this, static (_, arsenal) => arsenal.UnreadyWeapons())
            );
    }

    public override void Disable()
    {
        _fights?.Dispose();
        _fights = null;
        UnreadyWeapons();
        base.Disable();
        foreach (var (_, watch) in _armings.Values)
            watch?.Dispose();
        _armings.Clear();
        _lockerArmings.Clear();
    }

    public void OnStarted(IAgent agent, InteractionInfo info) { }

    public void OnCompleted(IAgent agent, InteractionInfo info) { }

    /// <summary>
    /// An arming cut short (the fight ended, the task was cancelled) gives the locker back, or it would stay taken for
    /// the rest of the visit.
    /// </summary>
    public void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        foreach (var locker in weaponLockers)
        {
            if (locker.interactionInfo != info)
                continue;
            // The fallen's interaction frees the point as it breaks off; a recruit armed there meanwhile keeps it.
            if (_armings.TryGetValue(locker, out var arming) && arming.agent != agent)
                info.IsOccupied = true;
            else
                OnAgentDone(locker, agent);
            return;
        }
    }

    /// <summary>
    /// As a fight starts, each kind of weapon that the lockers hand out waits in the pool for every recruit of the base,
    /// any of whom may be armed with it: the weapons armed in a fight are taken from there, not made one by one as each
    /// recruit is armed, and a later fight finds those of the one before it back in the pool.
    /// </summary>
    private void ReadyWeapons()
    {
        UnreadyWeapons();
        // Only the base under attack arms its recruits.
        if (Game.CurrentCenter is not { } center || center.ArsenalController != this)
            return;
        var recruits = center.RecruitFellowship.Recruits.Count;
        if (recruits == 0)
            return;
        foreach (var locker in weaponLockers)
        {
            if (locker.weaponConfig?.weaponPrefab is not { } model || IsReadied(model))
                continue;
            model.Ready(recruits);
            _readied.Add((model, recruits));
        }
    }

    private bool IsReadied(SceneObjectSource model)
    {
        foreach (var (readied, _) in _readied)
        {
            if (readied.sourceType == model.sourceType && readied.asset == model.asset)
                return true;
        }
        return false;
    }

    private void UnreadyWeapons()
    {
        foreach (var (model, count) in _readied)
            model.Unready(count);
        _readied.Clear();
    }

    private void AddLocker(ArsenalLockerFacilityBehavior locker)
    {
        weaponLockers.Add(locker);
        locker.interactionInfo.AddHandler(this);
        // Its steps of arming are made with it, so that even its first arming, in a fight, makes none.
        _lockerArmings[locker] = new LockerArming(this, locker);
    }

    private float CalculateArmorEffect()
    {
        var sum = 0f;
        foreach (var facility in Facilities)
            sum += facility.CurrentTierInfo.armor;
        return sum;
    }

    private ArsenalLockerFacilityBehavior? GetUnoccupiedLocker(IAgent agent)
    {
        var free = 0;
        foreach (var locker in weaponLockers)
            if (locker.IsInteractionAvailable(agent, -1))
                free++;
        if (free == 0)
            return null;
        var pick = Rng.Range(0, free);
        foreach (var locker in weaponLockers)
        {
            if (!locker.IsInteractionAvailable(agent, -1))
                continue;
            if (pick-- > 0)
                continue;
            locker.interactionInfo.IsOccupied = true;
            _armings[locker] = (agent, null);
            return locker;
        }
        return null;
    }

    private IStackState Arm(IAgent agent, ArsenalLockerFacilityBehavior locker)
    {
        if (!_lockerArmings.TryGetValue(locker, out var arming) || arming.IsUnderWay)
            _lockerArmings[locker] = arming = new LockerArming(this, locker);
        return arming.Begin(agent, locker.Interact(agent, -1, -1));
    }

    /// <summary>
    /// A locker's steps of arming: watch the recruit, interact, put on the armour, give the locker back. A locker arms
    /// one recruit at a time, so the steps of an arming that has run to its end serve the locker's next; one broken
    /// off keeps its own, and the next arming there gets new ones.
    /// </summary>
    private sealed class LockerArming
    {
        private readonly ArsenalController _arsenal;
        private readonly ArsenalLockerFacilityBehavior _locker;
        private readonly IStackState?[] _steps;
        private readonly CompositeState _whole;
        private IAgent? _agent;

        public LockerArming(ArsenalController arsenal, ArsenalLockerFacilityBehavior locker)
        {
            (_arsenal, _locker) = (arsenal, locker);
            _steps = [new ActionState(Watch), null, new ActionState(PutOnArmour), new ActionState(Done)];
            _whole = new CompositeState(_steps!);
        }

        public bool IsUnderWay => _agent is not null;

        public IStackState Begin(IAgent agent, IStackState interaction)
        {
            (_agent, _steps[1]) = (agent, interaction);
            return _whole;
        }

        private void Watch() => _arsenal.WatchArming(Agent, _locker);

        private void PutOnArmour() => Agent.DefenceStats?.Equip(new StaticArmor(_arsenal.ArmorEffect));

        /// <summary>The steps let go of the recruit and his interaction before the locker may take the next.</summary>
        private void Done()
        {
            var agent = Agent;
            (_agent, _steps[1]) = (null, null);
            _arsenal.OnAgentDone(_locker, agent);
        }

        private IAgent Agent => _agent ?? throw new InvalidOperationException("A locker's arming ran for nobody.");
    }

    /// <summary>A defender who can no longer fight gives his locker back at once.</summary>
    private void WatchArming(IAgent agent, ArsenalLockerFacilityBehavior locker)
    {
        if (
            agent.DefenceStats is not { } defence
            || !_armings.TryGetValue(locker, out var arming)
            || arming.agent != agent
        )
            return;
        _armings[locker] = (
            agent,
            defence
                .IsAbleToFight.Where(static able => !able)
                .Take(1)
                .Subscribe((arsenal: this, locker, agent), static (_, s) => s.arsenal.OnAgentDone(s.locker, s.agent))
        );
    }

    /// <summary>Only the arming that still holds the locker gives it back; a later one there keeps it.</summary>
    private void OnAgentDone(ArsenalLockerFacilityBehavior locker, IAgent agent)
    {
        if (_armings.TryGetValue(locker, out var arming) && arming.agent == agent)
            OnLockerFree(locker);
    }

    private void OnLockerFree(ArsenalLockerFacilityBehavior locker)
    {
        if (_armings.Remove(locker, out var arming))
            arming.watch?.Dispose();
        locker.interactionInfo.IsOccupied = false;
        TryHandleNextAgent();
    }

    private void TryHandleNextAgent()
    {
        if (_queue is not { Length: > 0 } queue || queue.PeekAgent() is not { } next)
            return;
        if (GetUnoccupiedLocker(next) is not { } locker)
            return;
        queue.DequeueAgent()?.ExitQueue(Arm(next, locker), null);
    }
}
