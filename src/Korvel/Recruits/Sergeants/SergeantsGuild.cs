using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Core.Types;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Sergeants;

/// <summary>
/// The officers of a base, living on its office: each takes a room there, the office's upgrades make them stronger,
/// and they patrol the built modules whenever nothing else is to be done.
/// </summary>
[TypeAlias(TypeAlias.SergeantsGuild)]
public sealed class SergeantsGuild : GuildController<SergeantController, SergeantSettings>
{
    public const string BONUS_FROM_GUILD_FROM_OFFICE = "bonus_from_guild_from_office";
    public const ModifierType TERM = ModifierType.Term;

    /// <summary>After a load that restored no sergeant, how long the base waits before it says so.</summary>
    public static readonly TimeSpan NoSergeantsNoticeDelay = TimeSpan.FromSeconds(5);

    private IDisposable? _officeBonusesSubscription;
    private SergeantsPatrolTaskSource? _patrolTaskSource;

    public override TypeAlias TypeAlias => TypeAlias.SergeantsGuild;

    public override AgentType AgentType => AgentType.Sergeant;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    protected override TypeAlias AgentAlias => TypeAlias.SergeantController;

    /// <summary>No more sergeants than the office has rooms for.</summary>
    public override int Cap => Math.Min(StaffInfo.Capaciy, Office?.BuiltOfficeRooms.Count ?? 0);

    /// <summary>The office of the guild's own module.</summary>
    public OfficeController? Office => Module as OfficeController;

    /// <summary>Members, in guild order, free to be bound to a drill station.</summary>
    public List<SergeantController> TrainingFreeSergeants => staff.Where(static s => s.IsCanManagedTraining).ToList();

    protected override bool RequiresSettings => true;

    public override async Task<bool> Initialize()
    {
        var initialized = await base.Initialize();
        _officeBonusesSubscription?.Dispose();
        _officeBonusesSubscription = Office?.OnBonusesChanged.Subscribe(this, static (_, guild) =>
            guild.UpdateAllOfficeBonuses()
        );
        return initialized;
    }

    public override void Disable()
    {
        _officeBonusesSubscription?.Dispose();
        _officeBonusesSubscription = null;
        base.Disable();
    }

    /// <summary>A sergeant made in the office itself, at the guild's own spawn points rather than on a patrol route.</summary>
    public Task<SergeantController> CreateInARoom(int config) =>
        CreateAgent(config, base.InstantiationPoints()[Rng.Range(0, base.InstantiationPoints().Count)]);

    /// <summary>The recruits waiting for a sergeant at the hiring desks; made at each activation.</summary>
    public SergeantsTaskPool? TaskPool { get; private set; }

    /// <summary>A recruit at a hiring desk asks for a sergeant to sign it in.</summary>
    public void RequestOnboarding(RecruitOnboardingTask recruitOnboardingTask, CheckpointDeskFacility checkpointDesk) =>
        (TaskPool ?? throw new InvalidOperationException($"{this} is not active.")).RequestOnboarding(
            recruitOnboardingTask,
            checkpointDesk
        );

    /// <summary>
    /// The health the sergeants came back with. A delta list shorter than the guild means sergeants fell while the
    /// player was away: as many are let go, by the usual choice of whom to fire.
    /// </summary>
    public void UpdateDataFromOffline(List<float> sergeantHPDeltas)
    {
        for (var extra = staff.Count - sergeantHPDeltas.Count; extra > 0; extra--)
        {
            if (!Fire())
                break;
        }
        for (var i = 0; i < staff.Count && i < sergeantHPDeltas.Count; i++)
            staff[i].SetCurretHPDelta(sergeantHPDeltas[i]);
    }

    /// <summary>On patrol routes, so hired and restored sergeants appear where they walk anyway.</summary>
    protected override IReadOnlyList<IPointInfo> InstantiationPoints() =>
        Patrols().SamplePoints() is { Length: > 0 } points
            ? points
            : throw new InvalidOperationException("The base has no patrol route to place sergeants on.");

    /// <summary>Sergeants patrol rather than hang around.</summary>
    protected override void InnerActivate()
    {
        Patrols().Activate();
        TaskPool = new SergeantsTaskPool(staff);
        _patrolTaskSource = new SergeantsPatrolTaskSource();
    }

    protected override async Task CreateAgents()
    {
        var restoring = status.everActivated;
        await base.CreateAgents();
        if (restoring && staff.Count == 0)
            AnnounceNoSergeantsLater().Forget();
    }

    protected override void OnWorkerCreated(SergeantController sergeant)
    {
        Broker().Publish(new OnePerCenterSergeantHiredMessage());
        Office?.UpdateSergeantRooms();
        // The office's bonuses are paid for the whole guild; without this a reload would strip them from everyone.
        UpdateOfficeStatBonusForAgent(sergeant);
        sergeant.Brain?.AddTaskSource(TaskPool);
        AddWorkerHealthChecking(sergeant);
        sergeant.Brain?.AddTaskSource(_patrolTaskSource);
    }

    protected override void OnWorkerHired(SergeantController sergeant)
    {
        Office?.UpdateSergeantRooms();
        sergeant.Brain?.StartBrain();
        UpdateOfficeStatBonusForAgent(sergeant);
    }

    protected override void OnWorkerFired(SergeantController sergeant)
    {
        if (staff.Count == 0)
            Broker().Publish(new NoSergeantsMessage());
        Office?.UpdateSergeantRooms();
        sergeant.RemoveTrainingFacility();
    }

    public void UpdateOfficeStatBonusForAgent(SergeantController sergeant)
    {
        if (Office is not { } office || sergeant.StatsEditor is not { } editor)
            return;
        editor.ReplaceStatModifier(Stat.MaxHp, TERM, office.HealthBonus, BONUS_FROM_GUILD_FROM_OFFICE);
        editor.ReplaceStatModifier(Stat.Armor, TERM, office.ArmorBonus, BONUS_FROM_GUILD_FROM_OFFICE);
        editor.ReplaceStatModifier(Stat.Power, TERM, office.PowerBonus, BONUS_FROM_GUILD_FROM_OFFICE);
        editor.ReplaceStatModifier(Stat.Speed, TERM, office.SpeedBonus, BONUS_FROM_GUILD_FROM_OFFICE);
    }

    private void UpdateAllOfficeBonuses()
    {
        foreach (var sergeant in staff)
            UpdateOfficeStatBonusForAgent(sergeant);
    }

    private static async Task AnnounceNoSergeantsLater()
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded.");
        var unload = center.GetCancelationTokenOnUnload();
        try
        {
            await Wait.Seconds(NoSergeantsNoticeDelay, unload);
        }
        catch (OperationCanceledException) when (unload.IsCancellationRequested)
        {
            return;
        }
        Broker().Publish(new NoSergeantsMessage());
    }

    private static PatrolMechanic Patrols() =>
        Game.CurrentCenter?.PatrolMechanic
        ?? throw new InvalidOperationException("The base's scene has no patrol routes for its sergeants.");
}
