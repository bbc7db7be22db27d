/*
 * Ties a tower's saved status to its scene parts, effects and timers. Initialization fetches the
 * components, then SetupDefenseTower subscribes to health, the need for repair, module state and
 * enemy spawns, and from there the subscriptions drive the work. Damage lowers the health in the
 * status; at zero OnHealthUpdated raises isNeedRepair, which starts the repair timer, and OnRepair
 * clears the flag and refills the health. Whether the tower stands is worked out in
 * UpdateTowerAliveStatus and shared with the auto heal and the enemies' attack tasks.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Combat.AI;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Types;
using Korvel.Services.Texts;
using Korvel.Services.Timers;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A defense tower: its health and armour from the footing, its gun and binoculars, the repair that follows its fall
/// (on a timer, or at once for gold), the heal engineers give it between fights, and its part in the combat balance.
/// </summary>
[TypeAlias(TypeAlias.TowerDefenseController)]
public sealed class DefenseTowerController : FacilitiesModuleController
{
    private const int RepairBarFrames = 4;

    private DefenseTowerBehaviour? _behaviour;
    private DefenseTowerBasicSettings? _basicSettings;
    private DefenseTowerSettings? _settings;
    private DefenseTowerStatus? _status;
    private DefenseTowerAutoHealth? _autoHealth;
    private DefenseTowerHealthEffect? _healthBar;
    private IStatusBarWorldEffect? _repairBar;
    private IDisposable? _repairBarUpdates;
    /// <summary>
    /// Replaced by a new one on each setup, because a disposed composite disposes at once whatever
    /// is added to it later.
    /// </summary>
    private CompositeDisposable _setup = [];
    /// <summary>
    /// A derived value, written only by UpdateTowerAliveStatus. Call that method after changing
    /// anything it depends on, rather than setting this directly.
    /// </summary>
    private readonly ReactiveProperty<bool> _isTowerAlive = new(false);

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseController;

    public override ModuleType ModuleType => ModuleType.TowerDefense;

    public override IReadOnlyList<IFacility> Facilities => _behaviour?.Facilities ?? [];

    public DefenseTowerBehaviour Behaviour =>
        _behaviour ?? throw new InvalidOperationException("The tower has no scene side.");

    public DefenseTowerSettings TowerSettings =>
        _settings ?? throw new InvalidOperationException("The tower's blueprint has no tower settings.");

    public DefenseTowerStatus TowerStatus => _status ?? throw new InvalidOperationException("The tower has no status.");

    public ReadOnlyReactiveProperty<bool> IsTowerAlive => _isTowerAlive;

    public bool IsNeedToRepair => TowerStatus.isNeedRepair.Value;

    public float CurrentHealth => TowerStatus.towerHealth.Value;

    public float MaxHealth => TowerStatus.maxTowerHealth;

    public float HealthLost => MaxHealth - CurrentHealth;

    public IDefenseTowerFooting? Footing => _behaviour?.TowerFootingFacility;

    public ITowerGun? Gun => _behaviour?.TowerGunFacility;

    public ITowerBinocular? Binocular => _behaviour?.TowerBinocularFacility;

    public DefenseTowerAutoHealth? AutoHealth => _autoHealth;

    public float AlarmTimerBonus => Binocular?.CombatTimerBonus.CurrentValue ?? 0;

    public float TotalPerception => (Gun?.Perception ?? 0) + (Binocular?.Perception ?? 0);

    public float AttackDistance => (Gun?.Distance ?? 0) + (Binocular?.Distance ?? 0);

    /// <summary>Minutes left on the repair, 0 without one.</summary>
    public float TimeToRepairLeft => (float)(TowerStatus.repairTimer?.TimeLeft().TotalMinutes ?? 0);

    public float TotalRepairMinutesTime => TowerSettings.RepairTimeIntoSeconds / 60f;

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _behaviour = EntityBindingsUtility.GetExistingController<DefenseTowerBehaviour>(e);
        _basicSettings = e.GetRequiredStaticComponent<DefenseTowerBasicSettings>();
        _settings = e.GetRequiredStaticComponent<DefenseTowerSettings>();
        _status = e.GetOrAddComponent<DefenseTowerStatus>();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        SetupDefenseTower();
    }

    /// <summary>
    /// Can run again on the same tower: the old subscriptions, bar and heal are dropped before new
    /// ones are made. FindParts has to come before the footing, gun and binoculars are read, and a
    /// tower without a footing throws at TowerMaxHealth.
    /// </summary>
    private void SetupDefenseTower()
    {
        _setup.Dispose();
        _setup = [];
        var behaviour = Behaviour;
        behaviour.FindParts();
        var status = TowerStatus;
        _healthBar?.Dispose();
        _healthBar = ConstructionBehaviour is { } site
            ? Game.EffectsManager?.ShowTowerHealthEffect(site.TargetTransform)
            : null;
        // A reactive property hands its current value to a new subscriber; Skip(1) drops that one,
        // so only later upgrades of the footing reach the status.
        behaviour
            .TowerMaxHealth.Skip(1)
            .Subscribe(this, static (max, tower) => tower.OnMaxHealthChanged(max))
            .AddTo(_setup);
        Binocular
            ?.CombatTimerBonus.Skip(1)
            .Subscribe(static _ => Game.CurrentCenter?.CombatController?.UpdateAlarmTimerBonus())
            .AddTo(_setup);
        Gun?.IsTierAvailable.Subscribe(this, static (_, tower) => tower.UpdateTowerAliveStatus()).AddTo(_setup);
        // Removing the handler first keeps it registered once when setup is repeated; twice would
        // take each hit's damage twice.
        behaviour.OnGetDamage -= OnTowerGetDamage;
        behaviour.OnGetDamage += OnTowerGetDamage;
        // A tower built for the first time starts whole.
        if (status.maxTowerHealth == 0 && behaviour.TowerMaxHealth.CurrentValue > 0)
            status.UpgradeMaxHealth(behaviour.TowerMaxHealth.CurrentValue);
        // Nothing is skipped here, so both handlers run at once with the saved values. Health goes
        // first: a saved zero raises isNeedRepair, and the next subscription then finds it true
        // and starts or resumes the repair. The maximum must be filled in before this, since
        // OnHealthUpdated compares against it.
        status.towerHealth.Subscribe(this, static (health, tower) => tower.OnHealthUpdated(health)).AddTo(_setup);
        status.isNeedRepair.Subscribe(this, static (need, tower) => tower.OnNeedRepairUpdated(need)).AddTo(_setup);
        _autoHealth?.Dispose();
        _autoHealth = new DefenseTowerAutoHealth(status, TowerSettings, this, _isTowerAlive);
        Game.MessageBroker?.Receive<EnemySpawnedMessage>()
            .Subscribe(this, static (message, tower) => tower.OnEnemySpawned(message))
            .AddTo(_setup);
        State.Skip(1).Subscribe(this, static (_, tower) => tower.OnStateChanged()).AddTo(_setup);
        UpdateTowerAliveStatus();
    }

    /// <summary>
    /// OnHealthUpdated only hides the bar while the module is not built, so the same health is run
    /// through it again when the state changes; otherwise a newly built tower would show no bar
    /// until its health next changed.
    /// </summary>
    private void OnStateChanged()
    {
        OnHealthUpdated(TowerStatus.towerHealth.Value);
        UpdateTowerAliveStatus();
    }

    private void OnMaxHealthChanged(int max)
    {
        if (max != TowerStatus.maxTowerHealth)
            TowerStatus.UpgradeMaxHealth(max);
    }

    public void UpdateTowerAliveStatus()
    {
        // A tower without a gun is never alive, as the missing value does not equal true.
        var alive = IsBuilt && Gun?.IsTierAvailable.CurrentValue == true && TowerStatus.towerHealth.Value > 0;
        _isTowerAlive.Value = alive;
        // The collider is on only while the tower stands, so projectiles do not hit a ruin or a
        // building site.
        if (_behaviour?.Collider is { } collider)
            collider.Enabled = alive;
        // The gun follows the need for repair and not the alive flag, so it is switched off for as
        // long as isNeedRepair is set.
        Gun?.UpdateGunAvailable(!IsNeedToRepair);
    }

    private void OnTowerGetDamage(float damage)
    {
        // The cast drops the fraction: 7.9 takes 7, and 0.6 takes 0. Offline damage comes through
        // here too.
        TowerStatus.GetDamage((int)damage);
        UpdateTowerAliveStatus();
    }

    private void OnHealthUpdated(int value)
    {
        if (!IsBuilt)
        {
            _healthBar?.Hide();
            return;
        }
        if (value <= 0)
        {
            // With a maximum of 0, health 0 is not below it, so a tower whose health was never set
            // up does not count as fallen.
            if (value < TowerStatus.maxTowerHealth)
            {
                // This runs OnNeedRepairUpdated straight away once it is subscribed. Setting true
                // again notifies nobody, so another hit on a fallen tower does not touch the
                // running timer.
                TowerStatus.isNeedRepair.Value = true;
                _healthBar?.Hide();
            }
        }
        else
        {
            _healthBar?.Show();
            _healthBar?.UpdateHealthValue(value, TowerStatus.maxTowerHealth);
        }
        UpdateTowerAliveStatus();
        AutoSave();
    }

    private void OnNeedRepairUpdated(bool isNeedRepair)
    {
        if (isNeedRepair)
        {
            var status = TowerStatus;
            // A timer already in the status is restarted with this tower's callback; only without
            // one is a new timer made for the full repair time.
            if (status.repairTimer is { } saved)
                saved.Restart(_ => OnRepair());
            else
                status.repairTimer = Game.TimeSystem.AddTimer(TowerSettings.RepairTimeIntoSeconds, _ => OnRepair());
            ShowRepairBar();
        }
        else
            HideRepairBar();
        UpdateTowerAliveStatus();
        AutoSave();
    }

    private void ShowRepairBar()
    {
        // Clears any earlier bar and its updates first, so that two never run side by side.
        HideRepairBar();
        if (ConstructionBehaviour is not { } site || Game.EffectsManager?.ShowBar(site.TargetTransform) is not { } bar)
            return;
        _repairBar = bar;
        bar.Show();
        UpdateRepairBar();
        _repairBarUpdates = FrameStreams
            .EveryFrames(RepairBarFrames)
            .Subscribe(this, static (_, tower) => tower.UpdateRepairBar());
    }

    private void UpdateRepairBar()
    {
        if (TowerStatus.repairTimer is not { } timer)
        {
            HideRepairBar();
            return;
        }
        _repairBar?.SetBarValue(timer.Progress);
        _repairBar?.SetStatusText(timer.TimeLeft().Localized(fractionSeconds: false));
    }

    private void HideRepairBar()
    {
        _repairBarUpdates?.Dispose();
        _repairBarUpdates = null;
        _repairBar?.Dispose();
        _repairBar = null;
    }

    /// <summary>Gold to finish the repair now: a price a minute of what is left, at least 1.</summary>
    public int CalculateRepairCost() =>
        CalculateRepairCost(
            (float)
                (TowerStatus.repairTimer ?? throw new InvalidOperationException("The tower is not being repaired."))
                    .TimeLeft()
                    .TotalMinutes,
            TowerSettings.RepairPerMinuteCost
        );

    /// <summary>
    /// The product is cut down, not rounded: 2.5 minutes at 3 gives 7.5 and costs 7, while 0.2
    /// minutes at 3 gives 0.6, cut to 0 and raised to 1.
    /// </summary>
    public static int CalculateRepairCost(float minutesLeft, float perMinute) =>
        Math.Max((int)(minutesLeft * perMinute), 1);

    /// <summary>
    /// Ends a repair whether the timer ran out or the caller finishes it early. The timer is
    /// cleared so that the next fall makes a new one instead of restarting this one, and the flag
    /// drops before the health rises, so the gun is available again by the time the tower counts as
    /// alive.
    /// </summary>
    public void OnRepair()
    {
        var status = TowerStatus;
        status.repairTimer?.Cancel();
        status.repairTimer = null;
        status.isNeedRepair.Value = false;
        status.AddHealth(status.maxTowerHealth);
        UpdateTowerAliveStatus();
    }

    /// <summary>The tower's weight against an attack; a tower that does not stand counts nothing.</summary>
    public float CalculateTowerPower(bool withMaxHealth, float armMod, float wMod)
    {
        if (!_isTowerAlive.Value || Gun is not { } gun)
            return 0;
        var accuracy = StatUtility.Accuracy(TotalPerception);
        var armor = Footing?.Armor ?? 0;
        var health = withMaxHealth ? TowerStatus.maxTowerHealth : TowerStatus.towerHealth.Value;
        // The blueprint's weight applies only to the full-health estimate; a reckoning from
        // current health uses 1.
        var tw = withMaxHealth ? _basicSettings?.Tw ?? 1 : 1;
        // Attack speed divides, with a floor of 0.1 so that 0 cannot divide by zero. Damage 8,
        // accuracy 0.5, speed 2, health 100, armMod 2 and armour 1 give 8 * 0.5 * 0.5 * 100 * 2 =
        // 400; with wMod 0.5 that becomes 20, and a weight of 1.5 makes it 30.
        var share = gun.Damage * accuracy * (1 / MathF.Max(gun.AttackSpeed, 0.1f)) * health * MathF.Pow(armMod, armor);
        return MathF.Pow(MathF.Max(share, 0), wMod) * tw;
    }

    public void TakeDamageFromOffline(float damage) => OnTowerGetDamage(damage);

    public void DestroyFromOffline()
    {
        // Refreshes the flag before trusting it; a tower that has already fallen is left to its
        // repair.
        UpdateTowerAliveStatus();
        if (_isTowerAlive.Value)
            TowerStatus.DoDestroy();
    }

    public void RepairFromOffline() => OnRepair();

    /// <summary>
    /// The minutes go in negated, so 5 adjusts the timer by -5 minutes; with no repair under way
    /// nothing happens.
    /// </summary>
    public void AddHealFromOffline(float minutes) =>
        TowerStatus.repairTimer?.ForceAdjust(TimeSpan.FromMinutes(-minutes));

    /// <summary>An enemy coming in through a fence this tower guards turns on the tower first.</summary>
    private void OnEnemySpawned(EnemySpawnedMessage message)
    {
        UpdateTowerAliveStatus();
        if (!_isTowerAlive.Value || !Behaviour.IsNeedDefenseTower(message.PenetrationInfo.fence))
            return;
        var task = new DefenseTowerDestroyTask(
            Behaviour,
            message.PenetrationInfo,
            _isTowerAlive,
            TowerSettings.EnemyWeapon
        );
        // The task watches the tower from its constructor on, so one that was turned down, or
        // offered to an enemy without a brain, must be dropped or it would stay subscribed.
        if (message.SpawnedEnemy.Brain?.ReviewTask(task, null) != true)
            task.Drop();
    }

    /// <summary>
    /// Runs on each health or repair change of a built tower, and does nothing while there is no
    /// game cycle controller.
    /// </summary>
    private static void AutoSave()
    {
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }

    public override void Disable()
    {
        base.Disable();
        if (_behaviour is { } behaviour)
        {
            behaviour.OnGetDamage -= OnTowerGetDamage;
            behaviour.Dispose();
        }
        _autoHealth?.Dispose();
        _setup.Dispose();
        HideRepairBar();
        _healthBar?.Dispose();
        _healthBar = null;
        // Cancelled but left in the status beside isNeedRepair, so a later setup can restart it.
        _status?.repairTimer?.Cancel();
    }
}
