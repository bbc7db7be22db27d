using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>A guild whose members are agents of the class <typeparamref name="T"/>.</summary>
public abstract class GuildController<T> : GuildController
    where T : BaseAgentController
{
    /// <summary>Every member, in order of creation.</summary>
    protected readonly List<T> staff = [];

    /// <summary>Members granted by character cards; each is also in <see cref="staff"/>.</summary>
    protected readonly List<T> specialStaff = [];

    protected GuildStatusComponent status = null!;
    protected SpawnPoints? spawnPoints;

    public override int TotalStaffCount => staff.Count;

    public override int RegularStaffCount => staff.Count - specialStaff.Count;

    public override IEnumerable<IAgent> Agents => staff;

    public IReadOnlyList<T> Staff => staff;

    /// <summary>The type alias of the members' entities.</summary>
    protected abstract TypeAlias AgentAlias { get; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        status = entity.GetOrAddComponent<GuildStatusComponent>();
    }

    public override Task<bool> Initialize()
    {
        spawnPoints = SceneObject?.GetInChildren<SpawnPoints>(includeInactive: true);
        return base.Initialize();
    }

    protected virtual IReadOnlyList<IPointInfo> InstantiationPoints() =>
        spawnPoints?.SpawnInfos ?? throw new InvalidOperationException($"{this} has no spawn points.");

    protected virtual bool ForbidFiring(AgentTask task) => false;

    protected virtual void OnWorkerFired(T worker) { }

    protected abstract void OnWorkerHired(T worker);

    protected abstract void OnWorkerCreated(T worker);

    /// <summary>
    /// The first activation in a game makes the authored number of members; every later one restores the saved
    /// members. Neither counts as a hire.
    /// </summary>
    protected override async Task CreateAgents()
    {
        var points = InstantiationPoints();
        var dimension = CurrentDimension();
        if (status.everActivated)
        {
            var saved = dimension.GetEntitiesByType(AgentAlias).ToList();
            await Task.WhenAll(saved.Select(entity => CreateStaff(entity, Pick(points))));
            foreach (var worker in staff)
            {
                if (!worker.IsSpecial)
                    continue;
                if (!specialStaff.Contains(worker))
                    specialStaff.Add(worker);
                Game.CurrentCenter?.ActiveCardsMechanic?.LinqAgentToCard(worker);
            }
            return;
        }

        status.everActivated = true;
        var creations = new List<Task<T>>(StaffInfo.StartAmount);
        for (var i = 0; i < StaffInfo.StartAmount; i++)
            creations.Add(CreateStaff(NewEntity(dimension, Pick(StaffInfo.Configs)), Pick(points)));
        await Task.WhenAll(creations);
    }

    /// <summary>One new member outside the activation: a hire, a card's member or the tutorial's.</summary>
    public async Task<T> CreateAgent(int config, IPointInfo? pointInfo)
    {
        pointInfo ??= Pick(InstantiationPoints());
        var worker = await CreateStaff(NewEntity(CurrentDimension(), config), pointInfo);
        // The phase comes first, so that the brain started by the hire already sees it.
        Schedule?.ActivePhase?.OperateNewAgent(worker);
        Broker().Publish(new StaffHiredMessage(worker));
        OnWorkerHired(worker);
        VelquarinAnalytics.Log(new EmployeeHireEvent(AgentType, TotalStaffCount));
        return worker;
    }

    public async Task<T> CreateStaff(Entity entity, IPointInfo point)
    {
        var worker =
            EntityBindingsUtility.MainController(entity) as T
            ?? throw new InvalidCastException($"{entity} is not a {typeof(T).Name}.");
        worker.SetInstantiationInfo(
            new InstantiationInfo(point.Position, Quaternion.Identity, RootBehaviour.Instance?.Staff)
        );
        await worker.Initialize();
        if (point.Outdoors && worker.KorvelSkinnable?.SkinView.CurrentValue?.GenericOutdoorsHandler is { } look)
            look.Outdoors = true;
        staff.Add(worker);
        OnWorkerCreated(worker);
        return worker;
    }

    /// <summary>
    /// Refused, spending nothing, while the guild is inactive, at its cap, or (unless free) without the cash.
    /// </summary>
    public override async Task<bool> Hire(bool forFree)
    {
        if (!IsActive || TotalStaffCount >= Cap)
            return false;
        if (!forFree && !CurrentCenterMoney.Wallet.TrySpendMoney(HireCost))
            return false;
        await CreateAgent(Pick(StaffInfo.Configs), null);
        return true;
    }

    public override bool Fire()
    {
        if (!IsActive || staff.Count == 0)
            return false;
        return TryFindWorkerToFire(out var worker) && Fire(worker);
    }

    /// <summary>
    /// An idle regular member first; otherwise the one busy with the least important task, the first of equals.
    /// Card members are never chosen.
    /// </summary>
    protected virtual bool TryFindWorkerToFire(out T worker)
    {
        T? chosen = null;
        var lowest = int.MaxValue;
        foreach (var member in staff)
        {
            if (member.IsSpecial)
                continue;
            if (member.Brain?.CurrentTask is not { } task)
            {
                worker = member;
                return true;
            }
            if (ForbidFiring(task) || task.Priority >= lowest)
                continue;
            chosen = member;
            lowest = task.Priority;
        }
        worker = chosen!;
        return chosen is not null;
    }

    /// <summary>Nothing is refunded.</summary>
    public bool Fire(T worker)
    {
        Remove(worker);
        VelquarinAnalytics.Log(new EmployeeFireEvent(AgentType, TotalStaffCount));
        return true;
    }

    public override bool EliminateAfterCombat(IAgent agent)
    {
        // A fallen of another guild of the same kind (an earlier load's, say) is not this one's to remove.
        if (agent is not T worker || !IsActive || staff.Count == 0 || !staff.Contains(worker))
            return false;
        Remove(worker);
        return true;
    }

    public void SetSpecial(T worker) => specialStaff.Add(worker);

    /// <summary>Hanging around the module between tasks; none for a module with no place for it.</summary>
    protected HangAroundTaskSource? HangAroundSource(int maxCycles, int priority) =>
        SceneObject?.GetInChildren<HangAroundBehaviour>(includeInactive: true) is { } behaviour
            ? new HangAroundTaskSource(behaviour, maxCycles, priority)
            : null;

    /// <summary>The member lies down when a fight lays him down, and goes to the infirmary when he is hurt.</summary>
    protected static void AddWorkerHealthChecking(T worker)
    {
        worker.Brain?.AddTaskSource(new DeathObserverTaskSource());
        worker.Brain?.AddTaskSource(new VisitInfirmaryTaskSource());
    }

    /// <summary>The member nearest to the position; the first of equals; none in an empty guild.</summary>
    public T? Nearest(Vector3 position)
    {
        T? nearest = null;
        var best = float.MaxValue;
        foreach (var member in staff)
        {
            if (member.SceneTransform is not { } transform)
                continue;
            var distance = Vector3.DistanceSquared(transform.Position, position);
            if (distance < best)
            {
                best = distance;
                nearest = member;
            }
        }
        return nearest;
    }

    public override void StartAgentBrains()
    {
        // The phase starts first, so that the first choice of every brain already sees it.
        Schedule?.StartActivePhase();
        foreach (var member in staff)
            member.Brain?.StartBrain();
    }

    /// <summary>The members' entities stay in the dimension and are saved with it.</summary>
    protected override void InnerDeactivate()
    {
        for (var i = staff.Count - 1; i >= 0; i--)
            staff[i].Disable();
        staff.Clear();
        specialStaff.Clear();
    }

    private void Remove(T worker)
    {
        staff.Remove(worker);
        if (worker.IsSpecial)
            specialStaff.Remove(worker);
        Schedule?.ActivePhase?.OnAgentRemoved(worker);
        OnWorkerFired(worker);
        Broker().Publish(new StaffFiredMessage(worker));
        Broker().Publish(new AgentRemovedMessage(worker));
        EntityDisableUtility.DisableAndDestroy(worker);
    }

    private static Dimension CurrentDimension() =>
        Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");

    private static Entity NewEntity(Dimension dimension, int config) =>
        dimension.CreateEntity(config) ?? throw new InvalidOperationException($"No blueprint {config} makes a member.");

    private static TItem Pick<TItem>(IReadOnlyList<TItem> items) =>
        items.Count > 0
            ? items[Rng.Range(0, items.Count)]
            : throw new InvalidOperationException("There is nothing to choose from.");
}
