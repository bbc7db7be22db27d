using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offline.Interpreters;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Registry;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Arrival;

/// <summary>
/// Brings a base its new recruits: once a game day, and whenever an offer sends one, a vehicle drives up to the
/// checkpoint and recruits step out one by one, each into a free bed and its onboarding. It also makes the recruits
/// that arrive by other ways: already settled for a tutorial, and from another base.
/// </summary>
[TypeAlias(TypeAlias.RecruitGenerationController)]
public sealed class RecruitGeneratorController : MainController, IActivatable, IRelocatedRecruitsSpawner
{
    public const string RecruitNameFormat = "recruit {0}";

    private RecruitGenerationSettings _settings = null!;
    private RecruitGeneratorBehaviour? _behaviour;

    // A queued null is the daily vehicle or the spawn-now offer: no cap, and it brings the pending bonus recruits.
    private readonly Queue<RecruitVehicleContext?> _vehicles = new();
    private IDisposable? _dailySchedule;
    private IDisposable? _batch;
    private int _firstLoadSpawned;
    private int _highStatsLeft;
    private int _batchCount;

    public override TypeAlias TypeAlias => TypeAlias.RecruitGenerationController;

    /// <summary>What every recruit of the base reads: its needs' sizes and start, and its caps by rank.</summary>
    public RecruitSettingsComponent RecruitSettings { get; private set; } = null!;

    public bool IsActive { get; private set; }

    /// <summary>The base's first load: the first vehicle comes at once and its recruits are the starter ones.</summary>
    public bool IsFirstLoad { get; set; }

    public IntradayTime SpawnTime => _settings.spawnTime;

    public int QueuedVehicles => _vehicles.Count;

    public int FreeBedsCount => Fellowship().FreeBedsCount.CurrentValue;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<RecruitGenerationSettings>();
        RecruitSettings = entity.GetRequiredStaticComponent<RecruitSettingsComponent>();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _behaviour = EntityBindingsUtility.GetExistingController<RecruitGeneratorBehaviour>(e);
    }

    public RecruitGenerationSettings GetGenerationSettings() => _settings;

    public void Activate()
    {
        if (IsActive)
            return;
        var clock = Clock();
        _dailySchedule = clock.Schedule(
            _settings.spawnTime,
            repeat: true,
            static stamp => ((RecruitGeneratorController)stamp.context!).EnqueueVehicleArriving(null),
            this
        );
        IsActive = true;
        if (IsFirstLoad)
            EnqueueVehicleArriving(null);
    }

    /// <summary>A vehicle on its way is not sent back: it stays where it is and the rest of its recruits stay aboard.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _dailySchedule?.Dispose();
        _dailySchedule = null;
        _batch?.Dispose();
        _batch = null;
        _vehicles.Clear();
    }

    public override void Disable()
    {
        Deactivate();
        // The base keeps this controller until its next visit makes another; the scene goes now.
        _behaviour = null;
        base.Disable();
    }

    /// <summary>Vehicles come one at a time: the next sets off when the one before has gone.</summary>
    public void EnqueueVehicleArriving(RecruitVehicleContext? context)
    {
        _vehicles.Enqueue(context);
        if (_vehicles.Count == 1)
            Behaviour().Arrive(this);
    }

    /// <summary>Real time until the next daily vehicle; zero without a base clock.</summary>
    public TimeSpan GetTimeTillNextSpawn()
    {
        if (Game.CurrentCenter?.CenterTimeController is not { } clock)
            return TimeSpan.Zero;
        var d = _settings.spawnTime.ToTimeSpan() - clock.CenterTimeOfDay;
        if (d < TimeSpan.Zero)
            d = TimeSpan.FromDays(1) - d.Duration();
        return clock.ToRealTime(d);
    }

    public void OnVehicleArrived()
    {
        App.MessageBroker.Publish(new VehicleArrivedMessage());
        StartSpawningRecruits();
    }

    public void OnVehicleAway()
    {
        if (_vehicles.Count > 0)
            _vehicles.Dequeue();
        if (_vehicles.Count > 0)
            Behaviour().Arrive(this);
    }

    /// <summary>How many recruits the vehicle at the head of the queue brings: never more than the free beds.</summary>
    public int CalculateSpawnCount()
    {
        var free = FreeBedsCount;
        var head = _vehicles.Count > 0 ? _vehicles.Peek() : null;
        var byItself = Math.Min(_settings.maxSpawnCount, RoundHalfEven(_settings.maxMod * free));
        var byEffects = RoundHalfEven(EffectTotal<AdditionalRecruits>());
        var byBuff = UsesBuff(head) ? Game.CurrentCenter?.BuffMechanic?.AdditionalRecruits ?? 0 : 0;
        var count = Math.Min(free, byItself + byEffects + byBuff);
        if (head is { MaxRecruits: >= 1 } capped)
            count = Math.Min(count, capped.MaxRecruits);
        return Math.Max(0, count);
    }

    private void StartSpawningRecruits()
    {
        var count = CalculateSpawnCount();
        var head = _vehicles.Count > 0 ? _vehicles.Peek() : null;
        _batchCount = count;
        _highStatsLeft = RoundHalfEven(EffectTotal<SpawnWithHighStatsRecruitsCount>());
        _batch?.Dispose();
        if (count <= 0)
            Behaviour().Away(this);
        else
            _batch = FrameStreams
                .Interval(_settings.spawnInterval, unscaled: true)
                .Take(count)
                .Subscribe(
                    this,
                    static (_, generator) => generator.SpawnTick(),
                    static (_, generator) => generator.OnBatchDone()
                );
        if (UsesBuff(head))
            Game.CurrentCenter?.BuffMechanic?.OnRecruitsSpawned();
        if (count > 0)
            Game.MessageBroker?.Publish(new NewRecruitsArrivedMessage());
    }

    /// <summary>The daily vehicle and the spawn-now offer (queued as none) bring the buff's recruits; others as told.</summary>
    private static bool UsesBuff(RecruitVehicleContext? head) => head is null || head.UseBuff;

    private void OnBatchDone()
    {
        _batch = null;
        Behaviour().Away(this);
    }

    private void SpawnTick()
    {
        if (IsFirstLoad && _firstLoadSpawned < _batchCount)
        {
            _firstLoadSpawned++;
            SpawnRecruit(false).Forget();
            return;
        }
        IsFirstLoad = false;
        SpawnRecruit(_highStatsLeft > 0).Forget();
        _highStatsLeft--;
    }

    /// <summary>A walking-in recruit from a random blueprint, at the vehicle.</summary>
    public Task<RecruitController?> SpawnRecruit(bool withHighStats) =>
        SpawnRecruit(RandomConfig(), withHighStats, null);

    public async Task<RecruitController?> SpawnRecruit(int config, bool withHighStats, InstantiationInfo? info)
    {
        var fellowship = Fellowship();
        if (fellowship.GetFreeBed() is not { } bed)
            return null;
        var recruit = Create(config, info ?? At(Behaviour().SpawnPoint));
        fellowship.BindRecruitToBed(recruit, bed);
        if (!await recruit.Initialize())
            return null;
        Name(recruit);
        if (withHighStats)
            AddHighStats(recruit);
        else
            AddHealthBonus(recruit);
        recruit.Brain?.StartBrain();
        Game.MessageBroker?.Publish(new RecruitGeneratedMessage(recruit));
        // Offered once and by no source: a task that replaces it later does not bring it back.
        recruit.Brain?.ReviewTask(new RecruitOnboardingTask(), null);
        return recruit;
    }

    /// <summary>A recruit that is already at home, for tutorials; a config of -1 draws one.</summary>
    public async Task<RecruitController?> SpawnSettledRecruit(int config, InstantiationInfo? info)
    {
        var fellowship = Fellowship();
        if (fellowship.GetFreeBed() is not { } bed)
            return null;
        var recruit = Create(config == -1 ? RandomConfig() : config, info ?? At(bed.ApproachPoint));
        if (!await recruit.Initialize())
            return null;
        Name(recruit);
        // Another spawn may have taken the bed meanwhile; the recruit then takes whichever is free.
        if (bed.Recruit is null)
            fellowship.BindRecruitToBed(recruit, bed);
        else if (fellowship.GetFreeBed() is { } other)
            fellowship.BindRecruitToBed(recruit, other);
        recruit.Brain?.StartBrain();
        AddHealthBonus(recruit);
        recruit.OnSettledDown();
        Game.MessageBroker?.Publish(new RecruitGeneratedMessage(recruit));
        fellowship.SettleDownRecruit(recruit);
        return recruit;
    }

    /// <summary>
    /// A recruit from another base, stepping off the boat. Its blueprint is one of its own gender, so that the
    /// name it keeps still fits it after the next load; only when the base has none of that gender is any taken.
    /// </summary>
    public async Task<bool> SpawnRelocatedRecruit(RelocatedRecruitData data, RelocationTransport transport)
    {
        var fellowship = Fellowship();
        if (fellowship.GetFreeBed() is not { } bed)
            return false;
        var recruit = Create(ConfigOfGender(data.Gender), At(transport.SpawnPoint));
        fellowship.BindRecruitToBed(recruit, bed);
        if (!await recruit.Initialize())
            return false;
        Name(recruit);
        recruit.UnpackRelocationData(data);
        recruit.OnSettledDown();
        recruit.Brain?.StartBrain();
        transport.OnRecruitLeft();
        Game.MessageBroker?.Publish(new RecruitGeneratedMessage(recruit));
        fellowship.SettleDownRecruit(recruit);
        return true;
    }

    /// <summary>
    /// A recruit who arrived during skipped time, at home with the values the skip gave it and about its day at once;
    /// none without a free bed.
    /// </summary>
    public async Task<RecruitController?> SpawnGeneratedRecruit(RecruitStatusData recruitStatusData)
    {
        var fellowship = Fellowship();
        if (fellowship.GetFreeBed() is not { } bed)
            return null;
        var recruit = Create(RandomConfig(), At(bed.ApproachPoint));
        fellowship.BindRecruitToBed(recruit, bed);
        if (!await recruit.Initialize())
            return null;
        Name(recruit);
        RecruitsOfflineInterpreter.Apply(recruit, recruitStatusData);
        recruit.Brain?.StartBrain();
        AddHealthBonus(recruit);
        recruit.OnSettledDown();
        fellowship.SettleDownRecruit(recruit);
        Game.MessageBroker?.Publish(new RecruitGeneratedMessage(recruit));
        Game.CurrentCenter?.RewardedActionsController.OnRecruitOfflineGenerated(recruit).Forget();
        return recruit;
    }

    /// <summary>
    /// A recruit who arrived while the player was away, already at home with the values the time away gave it. No
    /// free bed: nobody is created.
    /// </summary>
    public async Task<bool> SpawnOfflineGeneratedRecruit(RecruitStatusData data)
    {
        var fellowship = Fellowship();
        if (fellowship.GetFreeBed() is not { } bed)
            return false;
        var recruit = Create(RandomConfig(), At(bed.ApproachPoint));
        fellowship.BindRecruitToBed(recruit, bed);
        if (!await recruit.Initialize())
            return false;
        Name(recruit);
        RecruitsOfflineInterpreter.Apply(recruit, data);
        AddHealthBonus(recruit);
        recruit.OnSettledDown();
        Game.MessageBroker?.Publish(new RecruitGeneratedMessage(recruit));
        fellowship.SettleDownRecruit(recruit);
        Game.CurrentCenter?.RewardedActionsController.OnRecruitOfflineGenerated(recruit).Forget();
        return true;
    }

    public int ConfigOfGender(Gender gender)
    {
        var configs = _settings.recruitConfigs;
        var matching = configs.Where(config => GenderOf(config) == gender).ToArray();
        return matching.Length > 0 ? matching[Rng.Range(0, matching.Length)] : RandomConfig();
    }

    private int RandomConfig()
    {
        var configs = _settings.recruitConfigs;
        if (configs.Length == 0)
            throw new InvalidOperationException("The recruit generator lists no recruit blueprints.");
        return configs[Rng.Range(0, configs.Length)];
    }

    private static Gender GenderOf(int config) =>
        AssetSystem.GetObject<EntityBuilder>(config)?.GetComponent<GenderComponent>()?.GetGender() ?? Gender.None;

    private static RecruitController Create(int config, InstantiationInfo info)
    {
        var dimension = Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        var recruit = ECF.CreateWithEntityBuilder<RecruitController>(config, dimension)
            ?? throw new InvalidOperationException($"No recruit can be made from blueprint {config}.");
        recruit.SetInstantiationInfo(info);
        return recruit;
    }

    private static InstantiationInfo At(SceneTransform? point) =>
        new(point?.Position ?? Vector3.Zero, point?.Rotation ?? Quaternion.Identity, RecruitsContainer());

    /// <summary>The scene root's recruits parent; a scene without one takes them under the base's root.</summary>
    private static SceneTransform? RecruitsContainer() =>
        RootBehaviour.Instance?.Recruits ?? Game.CurrentCenter?.SceneObject?.Transform;

    private static void Name(RecruitController recruit)
    {
        if (recruit.SceneObject is { } body)
            body.Name = string.Format(RecruitNameFormat, recruit.Entity.GlobalId);
    }

    private static void AddHighStats(RecruitController recruit)
    {
        if (
            Game.CurrentCenter?.Settings.additionalStatsForRecruitEffect is not { } bonuses
            || recruit.StatsEditor is null
        )
            return;
        foreach (var bonus in bonuses)
            recruit.StatsEditor.AddPermanentChange(bonus.Stat, bonus.Value);
    }

    private static void AddHealthBonus(RecruitController recruit)
    {
        var bonus = EffectTotal<NewRecruitsHealthIncreasePoints>();
        if (bonus != 0)
            recruit.StatsEditor?.AddPermanentChange(Stat.MaxHp, bonus);
    }

    private static float EffectTotal<T>()
        where T : FloatEffect => ServicesRegistry.Get<IActiveEffectsController>()?.GetEffect<T>().Value.Total ?? 0f;

    private static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static RecruitFellowship Fellowship() =>
        Game.CurrentCenter?.RecruitFellowship ?? throw new InvalidOperationException("No base takes in recruits.");

    private static Bases.Centers.CenterTimeController Clock() =>
        Game.CurrentCenter?.CenterTimeController ?? throw new InvalidOperationException("No base clock runs.");

    private RecruitGeneratorBehaviour Behaviour() =>
        _behaviour ?? throw new InvalidOperationException("The recruit generator has no scene side.");
}
