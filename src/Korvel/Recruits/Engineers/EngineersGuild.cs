using Korvel.Agents.Model;
using Korvel.Agents.Premium;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Engineers;

/// <summary>
/// The engineers of a center, living on its shelter. Each is free or assigned to one construction, and every
/// construction advances at the speed its engineers' Work gives it.
/// </summary>
[TypeAlias(TypeAlias.EngineersGuild)]
public sealed class EngineersGuild : GuildController<EngineerController>, IConstructionCrew
{
    private EngineerSettings settings = null!;
    private Agents.Schedules.HangAroundTaskSource? _hangAround;
    private readonly CompositeDisposable subscriptions = new();
    private readonly ReactiveProperty<int> totalEngineersCount = new(0);

    public override TypeAlias TypeAlias => TypeAlias.EngineersGuild;

    public override AgentType AgentType => AgentType.Engineer;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    public override StaffInfo StaffInfo => settings.staffInfo;

    protected override TypeAlias AgentAlias => TypeAlias.EngineerController;

    public ReadOnlyReactiveProperty<int> TotalEngineersCount => totalEngineersCount;

    /// <summary>Engineers on no construction, in the order they became free.</summary>
    public ReactiveList<EngineerController> FreeEngineers { get; } = [];

    /// <summary>For each module under construction, its engineers in the order they were assigned.</summary>
    public Dictionary<ModuleController, ReactiveList<EngineerController>> ModuleConstructions { get; } = [];

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetStaticComponent<EngineerSettings>()!;
    }

    public float GetConstructionSpeedScale(ModuleController module)
    {
        if (!ModuleConstructions.TryGetValue(module, out var engineers) || engineers.Count == 0)
            return 0;
        Span<float> works = stackalloc float[engineers.Count];
        for (var i = 0; i < works.Length; i++)
            works[i] = engineers[i].Work;
        return CrewSpeed(works, settings.engineerWorkModifier, settings.engineersMitigationModifier);
    }

    /// <summary>
    /// Each Work raised to <paramref name="workPower"/> and summed, then damped by <paramref name="mitigation"/> for
    /// every engineer beyond the first, so a big crew helps less than its head count.
    /// </summary>
    public static float CrewSpeed(ReadOnlySpan<float> works, float workPower, float mitigation)
    {
        if (works.IsEmpty)
            return 0;
        var sum = 0f;
        foreach (var work in works)
            sum += MathF.Pow(work, workPower);
        return sum * MathF.Pow(mitigation, works.Length - 1);
    }

    /// <summary>How many the player may put on the module: the free ones and those already there.</summary>
    public int GetEngineersCountAvailableForModule(ModuleController module) =>
        FreeEngineers.Count + (ModuleConstructions.TryGetValue(module, out var engineers) ? engineers.Count : 0);

    protected override void InnerActivate()
    {
        _hangAround = HangAroundSource(10, 10);
        var broker = Broker();
        subscriptions.Add(
            broker
                .Receive<ModuleConstructingStartedMessage>()
                .Subscribe(this, static (m, g) => g.ModuleConstructingStartedHandler(m))
        );
        subscriptions.Add(
            broker.Receive<ModuleBuiltMessage>().Subscribe(this, static (m, g) => g.ModuleBuiltHandler(m))
        );
        subscriptions.Add(
            broker
                .Receive<ConstructionEngineersCountChangedMessage>()
                .Subscribe(this, static (m, g) => g.ConstructionEngineersCountChangedHandler(m))
        );
        subscriptions.Add(
            broker
                .Receive<AgentBoostedMessage>()
                .Where(static m => m.Agent.AgentType == AgentType.Engineer)
                .Subscribe(this, static (m, g) => g.UpdateBuildingTimers(m.Agent))
        );
    }

    protected override void OnWorkerCreated(EngineerController engineer)
    {
        engineer.Brain?.AddTaskSource(_hangAround);
        totalEngineersCount.Value++;
        FreeEngineers.Add(engineer);
    }

    protected override void OnWorkerHired(EngineerController engineer) => engineer.Brain?.StartBrain();

    protected override void OnWorkerFired(EngineerController engineer)
    {
        totalEngineersCount.Value--;
        if (engineer.ModuleBeingBuilt is not { } module)
        {
            FreeEngineers.Remove(engineer);
            return;
        }
        if (ModuleConstructions.TryGetValue(module, out var engineers))
            engineers.Remove(engineer);
        engineer.StopConstructing();
    }

    protected override void InnerDeactivate()
    {
        // Assignments are not saved: every construction resumed at the next load asks for its engineers again.
        subscriptions.Clear();
        FreeEngineers.Clear();
        ModuleConstructions.Clear();
        totalEngineersCount.Value = 0;
        base.InnerDeactivate();
    }

    private void ModuleConstructingStartedHandler(ModuleConstructingStartedMessage message)
    {
        // A site never gets more engineers than are free: the rest of the count is dropped, not taken from nowhere.
        var count = Math.Min(message.engineersCount, FreeEngineers.Count);
        if (count < message.engineersCount)
            Log.Warning(
                $"{message.module} asked for {message.engineersCount} engineers and gets the {count} who are free."
            );
        var engineers = new ReactiveList<EngineerController>();
        for (var i = 0; i < count; i++)
        {
            engineers.Add(FreeEngineers[0]);
            FreeEngineers.RemoveAt(0);
        }
        // Registered before the assignments, so every rescale of the timer counts the whole crew.
        ModuleConstructions.Add(message.module, engineers);
        foreach (var engineer in engineers)
            engineer.AssignConstructingModule(message.module);
    }

    /// <summary>Adds no more than are free and takes away no more than are there.</summary>
    private void ConstructionEngineersCountChangedHandler(ConstructionEngineersCountChangedMessage message)
    {
        if (!ModuleConstructions.TryGetValue(message.module, out var engineers))
        {
            Log.Warning($"{message.module} is not under construction: its engineers stay as they are.");
            return;
        }
        for (var i = 0; i < message.countDif && FreeEngineers.Count > 0; i++)
            AddEngineerToConstruction(message.module);
        for (var i = 0; i < -message.countDif && engineers.Count > 0; i++)
            RemoveEngineerFromConstruction(message.module);
    }

    private void AddEngineerToConstruction(ModuleController module)
    {
        var engineer = FreeEngineers[0];
        FreeEngineers.RemoveAt(0);
        ModuleConstructions[module].Add(engineer);
        engineer.AssignConstructingModule(module);
    }

    private void RemoveEngineerFromConstruction(ModuleController module)
    {
        var engineers = ModuleConstructions[module];
        var engineer = engineers[^1];
        engineers.RemoveAt(engineers.Count - 1);
        engineer.StopConstructing();
        FreeEngineers.Add(engineer);
    }

    private void ModuleBuiltHandler(ModuleBuiltMessage message)
    {
        if (!ModuleConstructions.TryGetValue(message.module, out var engineers))
            return;
        while (engineers.Count > 0)
            RemoveEngineerFromConstruction(message.module);
        ModuleConstructions.Remove(message.module);
    }

    private void UpdateBuildingTimers(BaseAgentController boosted)
    {
        foreach (var (module, engineers) in ModuleConstructions)
        {
            if (boosted is EngineerController engineer && engineers.Contains(engineer))
                module.UpdateConstructionTimer();
        }
    }
}
