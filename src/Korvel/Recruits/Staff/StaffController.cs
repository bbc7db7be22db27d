/*
 * Finds the guilds of the current center's modules and keeps running totals over the active ones.
 * Activate looks the guilds up and subscribes to the guild-active, hired and fired messages; each
 * message leads to UpdateStaffCount, which recounts from scratch and publishes through the
 * reactive properties. The guild queries all build on AllGuilds, so they yield nothing until
 * Activate has run and nothing again after Deactivate. Disable takes the same path as Deactivate.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Mechanics;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Sentinels;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>The hired staff of a center: where its guilds are found, and its head count, cap and wages.</summary>
[TypeAlias(TypeAlias.StaffController)]
public sealed class StaffController : EntityController, IActivatable
{
    private readonly ReactiveProperty<int> _totalStaff = new(0);
    private readonly ReactiveProperty<float> _wages = new(0);
    private IDisposable? _subscription;

    public override TypeAlias TypeAlias => TypeAlias.StaffController;

    public bool IsActive { get; private set; }

    public ReadOnlyReactiveProperty<int> TotalStaff => _totalStaff;

    /// <summary>Per hour, paid out of the center's income.</summary>
    public ReadOnlyReactiveProperty<float> Wages => _wages;

    /// <summary>
    /// A plain value that announces no change of its own; it is refreshed in the same recount as
    /// TotalStaff and Wages.
    /// </summary>
    public int TotalCap { get; private set; }

    /// <summary>None in a center without a shelter.</summary>
    public EngineersGuild? EngineersGuild { get; private set; }

    public SergeantsGuild? SergeantsGuild { get; private set; }

    public CooksGuild? CooksGuild { get; private set; }

    public MechanicGuild? MechanicGuild { get; private set; }

    public SentinelGuild? SentinelGuild { get; private set; }

    public MedicGuild? MedicGuild { get; private set; }

    public void Activate()
    {
        // A second call would replace the subscription without disposing the first, and each
        // message would then be counted twice over.
        if (IsActive)
            return;
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded.");
        SergeantsGuild = Guild<SergeantsGuild>(center.Office);
        CooksGuild = Guild<CooksGuild>(center.Kitchen);
        MechanicGuild = Guild<MechanicGuild>(center.HangarController);
        SentinelGuild = Guild<SentinelGuild>(center.SentinelPost);
        MedicGuild = Guild<MedicGuild>(center.Infirmary);
        EngineersGuild = Guild<EngineersGuild>(center.Shelter);
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        // Only the fact that a message came matters, so all three kinds are reduced to units and
        // share one handler. The recount reads the guilds' present state, so no message has to
        // carry a difference.
        _subscription = Observable
            .Merge(
                broker.Receive<GuildIsActiveMessage>().AsUnitObservable(),
                broker.Receive<StaffHiredMessage>().AsUnitObservable(),
                broker.Receive<StaffFiredMessage>().AsUnitObservable()
            )
            .Subscribe(this, static (_, staff) => staff.UpdateStaffCount());
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        // Ends the recounts before the guilds are let go. The totals are not reset here; they keep
        // their last values until a recount after the next activation.
        _subscription?.Dispose();
        _subscription = null;
        SergeantsGuild = null;
        CooksGuild = null;
        MechanicGuild = null;
        SentinelGuild = null;
        MedicGuild = null;
        EngineersGuild = null;
    }

    public override void Disable() => Deactivate();

    /// <summary>None when the base has no such module, or its blueprint lists no such guild.</summary>
    private static T? Guild<T>(ModuleController? module)
        where T : GuildController =>
        module is null ? null : EntityBindingsUtility.GetExistingController<T>(module.Entity);

    /// <summary>In a fixed order; the cleaners are never among them.</summary>
    public IEnumerable<GuildController> AllGuilds()
    {
        // The iterator is lazy: each property is read when the enumeration reaches it, not when
        // the method is called. A module without a guild is simply left out, so positions in the
        // sequence do not identify a kind.
        if (SergeantsGuild is { } sergeants)
            yield return sergeants;
        if (CooksGuild is { } cooks)
            yield return cooks;
        if (MechanicGuild is { } mechanics)
            yield return mechanics;
        if (SentinelGuild is { } sentinels)
            yield return sentinels;
        if (MedicGuild is { } medics)
            yield return medics;
        if (EngineersGuild is { } engineers)
            yield return engineers;
    }

    public IEnumerable<GuildController> AvailableGuilds() => AllGuilds().Where(guild => guild.IsAvailable);

    public IEnumerable<GuildController> ActiveGuilds() => AllGuilds().Where(guild => guild.IsActive);

    /// <summary>
    /// Null when the center has no guild of that type. It searches all guilds found, including
    /// unavailable and inactive ones, so callers must check the state themselves.
    /// </summary>
    public GuildController? GetGuildController(AgentType agentType) =>
        AllGuilds().FirstOrDefault(guild => guild.AgentType == agentType);

    public void ActivateSchedules()
    {
        foreach (var guild in ActiveGuilds())
            guild.ActivateSchedule();
    }

    /// <summary>Sentinels count in none of the totals; card members count in the staff and the cap, not the wages.</summary>
    private void UpdateStaffCount()
    {
        // Sums into locals first, so that subscribers never see a half-finished total. For
        // example, active guilds with caps 4 and 3, staff 2 and 3, and expenses 10 and 15 give a
        // cap of 7, a staff of 5 and wages of 25; an active sentinel guild changes none of these.
        int cap = 0,
            staff = 0;
        var wages = 0f;
        foreach (var guild in ActiveGuilds())
        {
            if (guild.AgentType == AgentType.Sentinel)
                continue;
            cap += guild.Cap;
            staff += guild.TotalStaffCount;
            wages += guild.Expenses;
        }
        // Set before the reactive values, because writing those can run subscribers at once, and
        // they should read the new cap.
        TotalCap = cap;
        _totalStaff.Value = staff;
        _wages.Value = wages;
    }
}
