/*
 * Runs a base's training buff and counts the extra recruits due at the next spawn. The timer,
 * modifier, purchase step and pending recruits sit in components that SetEntity fetches, so it
 * must run before the rest; the effect object and display flags live here and are set up again by
 * Activate. Purchases and ads both end in AddTrainingBuff, which starts the timer and adds the
 * effect, or lengthens a running timer. The effect goes away when the timer finishes or on
 * Deactivate, which keeps the timer for the next activation.
 */
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Buffs;

/// <summary>
/// A base's buffs: the training buff, which makes drills more effective while its timer runs, and the extra recruits
/// the next arrival brings.
/// </summary>
[TypeAlias(TypeAlias.BuffMechanic)]
public sealed class BuffMechanic : MainController, IActivatable
{
    private ReactiveProperty<bool> _isActive = new(false);
    private BuffMechanicSettings _settings = null!;
    private BuffMechanicStatus _status = null!;
    private TrainingBuffStatus _trainingBuff = null!;
    /// <summary>
    /// The very instance given to the effects controller, kept because removal needs the same
    /// object; null when none has been added.
    /// </summary>
    private DrillsEffectivenessIncreasePercent? _trainingBuffEffect;
    private IActiveEffectsController? _effectsController;
    private readonly ReactiveProperty<bool> _shouldShowSpawnTimer = new(false);
    private readonly ReactiveProperty<bool> _shouldShowTrainigBuffTimer = new(false);

    public override TypeAlias TypeAlias => TypeAlias.BuffMechanic;

    public bool IsActive => _isActive.Value;

    public ReadOnlyReactiveProperty<bool> IsActiveReactive => _isActive;

    public ReadOnlyReactiveProperty<bool> ShouldShowSpawnTimer => _shouldShowSpawnTimer;

    public ReadOnlyReactiveProperty<bool> ShouldShowTrainingBuffTimer => _shouldShowTrainigBuffTimer;

    public BuffMechanicStatus Status => _status;

    public int Step => _trainingBuff.AdditionalEffectMultiplier;

    /// <summary>
    /// With the default settings, step 3 costs 1000 + 3 * 5 = 1015.
    /// </summary>
    public int TotalCurrencyCost => _settings.baseCurrencyCost + Step * _settings.additionalCurrencyCost;

    /// <summary>
    /// Minutes, not a percent: with the default settings, step 3 gives 5 * 3 + 30 = 45.
    /// </summary>
    public float TotalAdEffect => _settings.additionalAdEffect * Step + _settings.baseAdEffect;

    public float TimeCurrencyEffect => _settings.timeCurrencyEffect;

    /// <summary>The percent by which a running training buff makes drills more effective.</summary>
    public float TrainingPercentModifier => _settings.trainingPercentModifier;

    public bool IsTrainingBuffAvailable => _status.TrainingBuffTimer is not null;

    public ManagedTimer? TrainingBuffTimer => _status.TrainingBuffTimer;

    /// <summary>
    /// Reads as zero while inactive, but the count stays in the status and shows again after
    /// activation.
    /// </summary>
    public int AdditionalRecruits => IsActive ? _status.NextSpawnAdditionalRecruits : 0;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<BuffMechanicSettings>();
        _status = entity.GetOrAddComponent<BuffMechanicStatus>();
        _trainingBuff = entity.GetOrAddComponent<TrainingBuffStatus>();
    }

    public override Task<bool> Initialize()
    {
        // This replaces the property object, so a subscriber to IsActiveReactive must take it
        // after this call to see later changes.
        _isActive = new ReactiveProperty<bool>(false);
        return base.Initialize();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        _effectsController = ServicesRegistry.Get<IActiveEffectsController>();
    }

    public void Activate()
    {
        if (IsActive)
            return;
        _shouldShowSpawnTimer.Value = _status.ShowTimeToNextSpawn;
        _shouldShowTrainigBuffTimer.Value = false;
        if (_status.TrainingBuffTimer is { } timer)
        {
            // Uses the modifier recorded at the last purchase, not the present setting. The effect
            // is added before the restart so that OnTrainingBuffFinished has something to remove
            // if the time away used the buff up.
            AddEffect(_status.TrainingBuffModifier);
            // The whole time away counts against the buff, not only the capped part the base lived through.
            var away = Game.CurrentCenter?.OfflineController?.FullAwayInterval ?? TimeSpan.Zero;
            timer.Restart(away, _ => OnTrainingBuffFinished());
        }
        // Reads the status again, because OnTrainingBuffFinished sets the timer to null; a buff
        // that ended while away must not show.
        _shouldShowTrainigBuffTimer.Value = _status.TrainingBuffTimer is { State: SimpleTimerState.Active };
        _isActive.Value = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        _isActive.Value = false;
        _shouldShowSpawnTimer.Value = false;
        _shouldShowTrainigBuffTimer.Value = false;
        RemoveEffect();
        // Kept in the status: it resumes at the next activation.
        _status.TrainingBuffTimer?.Cancel();
    }

    /// <summary>
    /// The cash purchase of the training buff: its price is paid first, and the buff comes only when it was. Nothing
    /// is bought while the mechanic is inactive.
    /// </summary>
    public bool TryBuyTrainingBuffForCash(MoneyController wallet)
    {
        if (!IsActive || !wallet.TrySpendMoney(TotalCurrencyCost))
            return false;
        AddTrainingBuffByCurrency();
        return true;
    }

    public void AddTrainingBuffByCurrency()
    {
        // The step rises after the time is added, so the purchase just made keeps its price and
        // only the next one is dearer, up to maxAdditionalMultiplier.
        AddTrainingBuff(_settings.timeCurrencyEffect);
        if (_trainingBuff.AdditionalEffectMultiplier < _settings.maxAdditionalMultiplier)
            _trainingBuff.AdditionalEffectMultiplier++;
    }

    public void AddTrainingBuffByAd()
    {
        // TotalAdEffect is read before the step falls: from step 3 with the default settings this
        // ad gives 45 minutes and the next 40. The step stops at zero.
        AddTrainingBuff(TotalAdEffect);
        if (_trainingBuff.AdditionalEffectMultiplier > 0)
            _trainingBuff.AdditionalEffectMultiplier--;
    }

    /// <summary>Starts the buff, or extends a running one up to the cap; a first start is not capped.</summary>
    public void AddTrainingBuff(float durationInMinutes)
    {
        if (!IsActive)
            return;
        if (_status.TrainingBuffTimer is { } running)
        {
            // With a 24-hour cap and 23 h 50 min left, room is 10 minutes, so a 30-minute purchase
            // adds only 10. The effect already applies and is not added again.
            var room = TimeSpan.FromHours(_settings.timerCapInHours) - running.TimeLeft();
            var extension = TimeSpan.FromMinutes(durationInMinutes);
            running.ForceAdjust(room < extension ? room : extension);
        }
        else
        {
            // The field holds a single effect, so an old one must be removed first or nothing
            // could take it away later.
            RemoveEffect();
            AddEffect(_settings.trainingPercentModifier);
            // The timer counts in seconds, so 30 minutes become 1800.
            var timer = new ManagedTimer(durationInMinutes * 60, 1, _ => OnTrainingBuffFinished());
            _status.TrainingBuffTimer = timer;
            timer.Start();
        }
        _status.TrainingBuffModifier = _settings.trainingPercentModifier;
        _shouldShowTrainigBuffTimer.Value = true;
    }

    public void ShowNextSpawnTimer()
    {
        if (!IsActive)
            return;
        _shouldShowSpawnTimer.Value = true;
        _status.ShowTimeToNextSpawn = true;
    }

    public void AddNextRecruitSpawnBuff(int additionalRecruits)
    {
        if (!IsActive)
            return;
        ShowNextSpawnTimer();
        // Pending recruits add up: bonuses of 2 and 3 bring 5 at the next spawn, after which
        // OnRecruitsSpawned clears them.
        _status.NextSpawnAdditionalRecruits += additionalRecruits;
    }

    public void OnRecruitsSpawned()
    {
        if (!IsActive)
            return;
        _status.NextSpawnAdditionalRecruits = 0;
        _status.ShowTimeToNextSpawn = false;
        _shouldShowSpawnTimer.Value = false;
    }

    /// <summary>
    /// Training throws when no timer exists, so check IsTrainingBuffAvailable first. The other two
    /// kinds fall back to zero when the center or its controller is missing, and None is rejected
    /// as out of range.
    /// </summary>
    public TimeSpan GetTimeLeft(BuffType buffType) =>
        buffType switch
        {
            BuffType.RecruitSpawn => Game.CurrentCenter?.RecruitGenerator?.GetTimeTillNextSpawn() ?? TimeSpan.Zero,
            BuffType.Training => (
                _status.TrainingBuffTimer ?? throw new InvalidOperationException("No training buff is running.")
            ).TimeLeft(),
            BuffType.CombatAlert => Game.CurrentCenter?.CombatController?.GetTimeTillCombat() ?? TimeSpan.Zero,
            _ => throw new ArgumentOutOfRangeException(nameof(buffType), buffType, "buffType"),
        };

    private void OnTrainingBuffFinished()
    {
        // Cleared before the autosave below, so that the save does not hold a finished buff.
        _status.TrainingBuffTimer = null;
        _shouldShowTrainigBuffTimer.Value = false;
        RemoveEffect();
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: false);
    }

    private void AddEffect(float value)
    {
        _trainingBuffEffect = new DrillsEffectivenessIncreasePercent(value);
        _effectsController?.AddEffect(_trainingBuffEffect);
    }

    private void RemoveEffect()
    {
        if (_trainingBuffEffect is { } effect)
            _effectsController?.RemoveEffect(effect);
        _trainingBuffEffect = null;
    }

    public override void Disable()
    {
        // Takes the effect back from the effects controller and cancels the timer before the base
        // class shuts down.
        Deactivate();
        base.Disable();
    }
}
