using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Offline.Controllers;
using Korvel.Recruits.Model;
using Korvel.Services.Registry;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Events;

/// <summary>
/// The weekend zombie event: it unlocks once the player has progressed far enough, pays points for every zombie killed
/// in its base, keeps an estimate of the player's strength there, and pays the zombies that base would have killed
/// while the player was away when the window closed in their absence.
/// </summary>
[TypeAlias(TypeAlias.ZombieEventController)]
public sealed class ZombieEventController : BaseEventController
{
    /// <summary>Friday 07:00 to Monday 07:00, repeated every week.</summary>
    public static readonly DateTime ReferenceStart = new(2022, 12, 2, 7, 0, 0);
    public static readonly DateTime ReferenceFinish = new(2022, 12, 5, 7, 0, 0);

    private static Signal<Unit> _onEventAvailable = new();

    private IDisposable? _sub;
    private IDisposable? _zombieDeathSub;
    private IDisposable? _combatPowerUpdateSub;
    private IDisposable? _unloadPowerSub;

    public override TypeAlias TypeAlias => TypeAlias.ZombieEventController;

    public ZombieEventSettingsComponent ZombieEventSettings { get; private set; } = null!;

    /// <summary>Raised once a game when the event unlocks; lives for the whole run.</summary>
    public static Observable<Unit> OnEventAvailable => _onEventAvailable;

    public override DimensionName DimensionName => DimensionName.ZombieEvent;

    public override DateTime StartDateTime => ReferenceStart;

    public override DateTime FinishDateTime => ReferenceFinish;

    public override CenterType EventCenterType => CenterType.ZombieEvent;

    public override ChestType ChestType => ChestType.ZombieEventChest;

    public bool IsUnlocked => InstanceStatus.IsUnlocked;

    [OnLaunch]
    private static void ResetRun() => _onEventAvailable = new Signal<Unit>();

    public override void SetEntity(Core.Entities.Entity entity)
    {
        base.SetEntity(entity);
        ZombieEventSettings = entity.GetRequiredStaticComponent<ZombieEventSettingsComponent>();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        PublishInitialized(this);
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        _sub = Observable
            .Merge(
                broker.Receive<MissionFinishedMessage>().Select(static _ => Unit.Default),
                broker.Receive<CardLeveledUpMessage>().Select(static _ => Unit.Default)
            )
            .Subscribe(this, static (_, c) => c.UpdateStatus());
        UpdateStatus();
        _combatPowerUpdateSub = broker
            .Receive<BeforeSaveMessage>()
            .Subscribe(this, static (_, c) => c.UpdateCombatPower());
        _zombieDeathSub = broker
            .Receive<EnemyDiedMessage>()
            .Where(static m => m.Agent.IsZombie)
            .Subscribe(this, static (m, c) => c.OnZombieDied(m.Agent));
        _unloadPowerSub = Game.OnCenterUnload?.Subscribe(this, static (_, c) => c.UpdateCombatPower());
    }

    public override void Disable()
    {
        base.Disable();
        _sub?.Dispose();
        _sub = null;
        _zombieDeathSub?.Dispose();
        _zombieDeathSub = null;
        _combatPowerUpdateSub?.Dispose();
        _combatPowerUpdateSub = null;
        _unloadPowerSub?.Dispose();
        _unloadPowerSub = null;
    }

    /// <summary>Any base past the first unlocks it; in the first, enough levelled cards and finished missions.</summary>
    public bool IsEventUnlocked()
    {
        if (Game.CurrentCenter is not { } center)
            return false;
        if (center.CenterType != CenterType.Center1)
            return true;
        var owned = 0;
        foreach (var card in Game.CardsController.Cards)
            if (card.LevelData.Level.CurrentValue > 0)
                owned++;
        return owned >= Settings.CardsOwned && IsMissionsConditionMet();
    }

    public bool IsMissionsConditionMet() =>
        (Game.CurrentCenter?.MissionMapController?.FinishedMissions.CurrentValue ?? 0) >= Settings.MissionsFinished;

    public void UpdateStatus()
    {
        if (InstanceStatus.IsUnlocked || !IsEventUnlocked())
            return;
        _onEventAvailable.OnNext(Unit.Default);
        InstanceStatus.IsUnlocked = true;
        _sub?.Dispose();
        _sub = null;
    }

    private void OnZombieDied(EnemyController zombie)
    {
        if (Status.CurrentValue == EventStatus.Active)
            AddPoints(ZombieEventSettings.GetZombieReward(zombie.ZombieType));
    }

    /// <summary>Only in the event base: its strength and the moment, for the away estimate.</summary>
    public void UpdateCombatPower()
    {
        if (!Game.IsEventCenter())
            return;
        InstanceStatus.CombatPower = CalculatePlayerPower();
        InstanceStatus.LastSeen = Now;
    }

    /// <summary>The fighters' strength as a fight would count it, with the arsenal's best for the unarmed.</summary>
    public float CalculatePlayerPower()
    {
        if (Game.CurrentCenter?.CombatController is not { } combat)
            return 0;
        var strong = combat.StrongSettings;
        var sum = 0f;
        foreach (var agent in GetAttackableAllies())
            sum += CombatInstance.DefenderShare(agent, strong.ArmorMod, strong.AllyPowerMod);
        return sum * strong.DiffMod;
    }

    public List<IAgent> GetAttackableAllies()
    {
        var allies = new List<IAgent>();
        if (Game.CurrentCenter is not { } center)
            return allies;
        foreach (var guild in center.StaffController.ActiveGuilds())
        foreach (var agent in guild.Agents)
            if (CanFight(agent))
                allies.Add(agent);
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
            if (recruit.CanFight && CanFight(recruit))
                allies.Add(recruit);
        return allies;
    }

    public static bool CanFight(IAgent agent) =>
        agent.AttackerController?.IsFighter == true && agent is not RecruitController { CanFight: false };

    /// <summary>
    /// Once per closed window, and only when the player had been to the event base. Paying marks the last sighting
    /// with the minimum date, which the save keeps, so a reload before completing does not pay again.
    /// </summary>
    public override void SimulateLastOffline()
    {
        var status = InstanceStatus;
        if (status.LastOfflineSimulated || !status.EverLoaded || status.LastSeen == DateTime.MinValue)
            return;
        if (EventCenter is not null)
            CalculateLastKilledZombies();
        status.LastOfflineSimulated = true;
        status.LastSeen = DateTime.MinValue;
    }

    public void CalculateLastKilledZombies()
    {
        var status = InstanceStatus;
        var power = status.CombatPower > 0 ? status.CombatPower : 10;
        var away = Math.Max(0, (long)(Now - status.LastSeen).TotalSeconds);
        away = Math.Min(away, CalculateMaxAvailableOffline() * 60L);
        var timeScale = Game.CurrentCenter?.CenterTimeController.TimeScale ?? 0;
        var days = away * (float)timeScale / 86400f;
        var points = 0;
        for (var k = 0; k < days; k++)
            points += CalculatePoints(power * MathF.Pow(ZombieEventSettings._offlineModifier, k));
        AddPoints(points);
    }

    public int CalculateMaxAvailableOffline()
    {
        var bonus = ServicesRegistry
            .Get<IActiveEffectsController>()
            ?.GetEffect<OfflineTimeIncreaseMinutes>()
            .Value.Total
            ?? 0;
        return OfflineController.Cap(Settings.MaximumOfflinePeriodInMinutes, bonus);
    }

    /// <summary>
    /// The zombies one game day brings against this power: drawn by weight while one's danger fits what is left; when
    /// none is weaker than the power, one drawn evenly.
    /// </summary>
    public int CalculatePoints(float playerPower)
    {
        var entries = ZombieEventSettings._zombiesData.EnemyDatas;
        if (entries.Length == 0)
            return 0;
        var anyBelow = false;
        foreach (var entry in entries)
            if (entry.Danger < playerPower)
                anyBelow = true;
        if (!anyBelow)
            return entries[Rng.Range(0, entries.Length)].EventPoints;
        var points = 0;
        var left = playerPower;
        var fitting = new List<Korvel.Offline.Settings.EnemyData>(entries.Length);
        while (true)
        {
            fitting.Clear();
            var weights = 0f;
            foreach (var entry in entries)
                if (entry.Danger <= left && entry.Danger > 0 && entry.Weight > 0)
                {
                    fitting.Add(entry);
                    weights += entry.Weight;
                }
            if (fitting.Count == 0)
                break;
            var draw = Rng.Range(0f, weights);
            var running = 0f;
            var picked = fitting[^1];
            foreach (var entry in fitting)
            {
                running += entry.Weight;
                if (running >= draw)
                {
                    picked = entry;
                    break;
                }
            }
            left -= picked.Danger;
            points += picked.EventPoints;
        }
        return points;
    }

    public void OnChestOpened() => InstanceStatus.NumberOfOpenedChests++;
}
