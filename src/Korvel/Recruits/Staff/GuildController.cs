using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>
/// The staff of one kind, living on the entity of the module they belong to: it makes its members once the module
/// stands, hires and fires them against its cap, and knows what they cost.
/// </summary>
public abstract class GuildController : EntityController, IGuild, IScheduleHandler
{
    private IDisposable? _moduleBuiltSubscription;
    private IDisposable? _fallenSubscription;

    public bool IsActive { get; protected set; }

    public BasicGuildSettings Settings { get; private set; } = null!;

    public abstract AgentType AgentType { get; }

    public abstract bool IsAvailable { get; }

    /// <summary>Whether character cards of this guild may be used.</summary>
    public abstract bool IsModuleBuild { get; }

    public abstract int TotalStaffCount { get; }

    /// <summary>Members that are paid: all but those granted by character cards.</summary>
    public abstract int RegularStaffCount { get; }

    public virtual int Cap => StaffInfo.Capaciy;

    public abstract StaffInfo StaffInfo { get; }

    public abstract IEnumerable<IAgent> Agents { get; }

    public int HireCost => StaffInfo.hireCost;

    public float Salary => StaffInfo.Salary;

    public float Expenses => RegularStaffCount * Salary;

    public BoostInfo BoostInfo => StaffInfo.boostInfo;

    public virtual bool CanFireSomeone => true;

    /// <summary>The module the guild lives on.</summary>
    public IModule Module =>
        (IModule)(
            EntityBindingsUtility.ExistingMainController(e)
            ?? throw new InvalidOperationException($"{e} has no main controller.")
        );

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        Settings = entity.GetRequiredStaticComponent<BasicGuildSettings>();
    }

    /// <summary>
    /// Makes the members at once when the module stands; otherwise waits for it to be built and then activates on its
    /// own, without a waiting caller.
    /// </summary>
    public virtual Task Activate()
    {
        if (!IsAvailable || IsActive)
            return Task.CompletedTask;

        var module = (ModuleController)Module;
        if (module.CurrentState == ModuleState.Built)
            return ActivateImmediate();

        _moduleBuiltSubscription?.Dispose();
        _moduleBuiltSubscription = Broker()
            .Receive<ModuleBuiltMessage>()
            .Where(module, static (message, module) => message.module == module)
            .Take(1)
            .Subscribe(this, static (_, guild) => guild.ActivateInGame().Forget());
        return Task.CompletedTask;
    }

    /// <summary>The base unloads: the guild lets go of its members, its schedule and the game's messages.</summary>
    public void Deactivate()
    {
        _moduleBuiltSubscription?.Dispose();
        _moduleBuiltSubscription = null;
        _fallenSubscription?.Dispose();
        _fallenSubscription = null;
        Schedule?.Deactivate();
        Schedule = null;
        InnerDeactivate();
    }

    /// <summary>None when the guild's entity carries no schedule.</summary>
    public ScheduleController? Schedule { get; private set; }

    /// <summary>A guild whose entity carries no schedule simply has none.</summary>
    public void ActivateSchedule()
    {
        Schedule = EntityBindingsUtility.GetExistingController<ScheduleController>(e);
        if (Schedule is null)
            return;
        Schedule.ScheduleHandler = this;
        Schedule.Activate();
    }

    public abstract void StartAgentBrains();

    public abstract Task<bool> Hire(bool forFree);

    public abstract bool Fire();

    /// <summary>Takes a member lost in a fight out of the guild; false when he is none of its own.</summary>
    public abstract bool EliminateAfterCombat(IAgent agent);

    protected virtual void InnerActivate() { }

    protected abstract Task CreateAgents();

    protected abstract void InnerDeactivate();

    /// <summary>A center load: the schedule and the brains are started by later steps of the load.</summary>
    private async Task ActivateImmediate()
    {
        InnerActivate();
        await CreateAgents();
        BecomeActive();
    }

    /// <summary>The module was built during play, so the guild also starts its schedule and its members.</summary>
    private async Task ActivateInGame()
    {
        InnerActivate();
        ActivateSchedule();
        await CreateAgents();
        BecomeActive();
        StartAgentBrains();
    }

    private void BecomeActive()
    {
        IsActive = true;
        Broker().Publish(new GuildIsActiveMessage(this));
        // Until the base unloads: the broker outlives it, and the next load makes the guild again.
        _fallenSubscription?.Dispose();
        _fallenSubscription = Broker()
            .Receive<AllyDiedInCombatMessage>()
            .Subscribe(this, static (message, guild) => guild.EliminateAfterCombat(message.Agent));
    }

    protected static Korvel.Engine.Streams.MessageBroker Broker() =>
        Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
}
