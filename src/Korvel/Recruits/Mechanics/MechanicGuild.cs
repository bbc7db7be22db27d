using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Premium;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Mechanics;

/// <summary>
/// The hangar's mechanics. Those with nothing else to do repair its transports; the hangar is told whenever who is
/// free may have changed.
/// </summary>
[TypeAlias(TypeAlias.MechanicGuild)]
public sealed class MechanicGuild : GuildController<MechanicController, MechanicSettings>, IRepairCrew
{
    /// <summary>Only these leave a mechanic free to work on the transports.</summary>
    private readonly Type[] allowTaskTypes = [typeof(HangAroundTask)];

    private readonly Dictionary<MechanicController, IDisposable> _taskSubscriptions = [];
    private IDisposable? _boostSubscription;

    public override TypeAlias TypeAlias => TypeAlias.MechanicGuild;

    public override AgentType AgentType => AgentType.Mechanic;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => Game.CurrentCenter?.HangarController is { IsBuilt: true };

    protected override TypeAlias AgentAlias => TypeAlias.MechanicController;

    /// <summary>Σ Work^p of the free mechanics, damped by m for every mechanic beyond the first, busy ones included.</summary>
    public float GetRepairSpeedScale()
    {
        if (staff.Count == 0)
            return 0;
        var sum = 0f;
        foreach (var mechanic in staff)
        {
            var work = mechanic.Brain?.CurrentTask is { } task && !IsAllowed(task) ? 0 : Work(mechanic);
            sum += MathF.Pow(work, settings.MechanicWorkModifier);
        }
        return sum * MathF.Pow(settings.MechanicMitigationModifier, staff.Count - 1);
    }

    /// <summary>The health they came back with; only card mechanics are hurt by what happened while away.</summary>
    public void UpdateDataFromOffline(List<float> agentHpDeltas)
    {
        for (var i = 0; i < staff.Count && i < agentHpDeltas.Count; i++)
        {
            if (staff[i].IsSpecial)
                staff[i].SetCurretHPDelta(agentHpDeltas[i]);
        }
    }

    protected override void InnerActivate()
    {
        base.InnerActivate();
        _boostSubscription?.Dispose();
        _boostSubscription = Broker()
            .Receive<AgentBoostedMessage>()
            .Where(static m => m.Agent.AgentType == AgentType.Mechanic)
            .TakeUntil(Game.OnFirstUnload)
            .Subscribe(this, static (_, _) => UpdateHangar());
    }

    protected override void OnWorkerCreated(MechanicController mechanic)
    {
        base.OnWorkerCreated(mechanic);
        if (mechanic.IsSpecial)
            AddWorkerHealthChecking(mechanic);
        if (mechanic.Brain is { } brain)
            _taskSubscriptions[mechanic] = brain.OnCurrentTaskChanged.Subscribe(this, static (_, _) => UpdateHangar());
        UpdateHangar();
    }

    /// <summary>Starts the health watch of a card's mechanic, who is marked special only after his hire.</summary>
    public new void AddWorkerHealthChecking(MechanicController mechanic) =>
        GuildController<MechanicController>.AddWorkerHealthChecking(mechanic);

    protected override void OnWorkerFired(MechanicController mechanic)
    {
        if (_taskSubscriptions.Remove(mechanic, out var subscription))
            subscription.Dispose();
        UpdateHangar();
    }

    protected override void InnerDeactivate()
    {
        foreach (var subscription in _taskSubscriptions.Values)
            subscription.Dispose();
        _taskSubscriptions.Clear();
        base.InnerDeactivate();
    }

    private bool IsAllowed(AgentTask task) => Array.IndexOf(allowTaskTypes, task.GetType()) >= 0;

    private static float Work(MechanicController mechanic) => mechanic.Stats?.Work.Value.Total ?? 0;

    private static void UpdateHangar() => Game.CurrentCenter?.HangarController?.UpdateRepairScale();
}
