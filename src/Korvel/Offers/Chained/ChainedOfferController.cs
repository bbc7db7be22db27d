using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Chained;

/// <summary>
/// The chained offer: a hidden waiting phase, then an active phase in which the steps of the current chain are bought
/// one after another. A completed chain, or an active phase that ran out, makes the next chain current, and after the
/// last chain the first comes again. The first activation comes a set time after the game is created; later ones a
/// set number of days after the previous chain ended.
/// </summary>
[TypeAlias(TypeAlias.ChainedOfferController)]
public sealed class ChainedOfferController : EntityController
{
    private readonly ReactiveProperty<bool> _isActive = new(false);
    private ChainedOfferSettings _settings = null!;
    private ChainedOfferStatus _status = null!;
    private readonly Signal<Unit> _onAcquired = new();

    public override TypeAlias TypeAlias => TypeAlias.ChainedOfferController;

    public ReadOnlyReactiveProperty<bool> IsActive => _isActive;

    /// <summary>The countdown of the current phase.</summary>
    public SimpleTimer? Timer => _status.ActivatedTimer;

    /// <summary>Raised after every bought step.</summary>
    public Observable<Unit> OnAcquired => _onAcquired;

    public ChainedOfferStatus Status => _status;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<ChainedOfferSettings>() ?? new ChainedOfferSettings();
        _status = entity.GetOrAddComponent<ChainedOfferStatus>(TypeAlias.ChainedOfferStatus);
    }

    public override void OnAfterCreated() => TryStart();

    public override void OnAfterLoaded() => TryStart();

    public void TryStart()
    {
        if (_settings.ChainContainersCount == 0)
            return;
        if (_status.WasActivated)
            SetupActivateState();
        else
            SetupDeactivateState();
    }

    public override void Disable()
    {
        base.Disable();
        _isActive.Value = false;
        _status.ActivatedTimer?.Cancel();
    }

    /// <summary>The current chain's steps from the first unbought one on.</summary>
    public List<ChainedOfferData> GetActiveOffers()
    {
        if (_settings.ChainContainersCount == 0)
            return [];
        RepairIndices();
        return
        [
            .. _settings
                .ChainedOffers[_status.ActiveOfferContainerIndex]
                .ChainedElements.Skip(_status.ActiveOfferIndex),
        ];
    }

    /// <summary>After the last chain the first comes again; past the last step of a chain its first.</summary>
    private void RepairIndices()
    {
        if (
            _status.ActiveOfferContainerIndex >= _settings.ChainContainersCount
            || _status.ActiveOfferContainerIndex < 0
        )
        {
            _status.ActiveOfferContainerIndex = 0;
            _status.ActiveOfferIndex = 0;
        }
        else if (_status.ActiveOfferIndex >= _settings.ChainsElementCount(_status.ActiveOfferContainerIndex))
            _status.ActiveOfferIndex = 0;
    }

    /// <summary>
    /// One step was bought and granted. A purchase that completes once the active phase is over (a store payment
    /// arriving late) was granted but moves nothing: its chain is no longer the current one. The game is saved last,
    /// once the step index has moved on, so that no save holds the reward with the step still to buy.
    /// </summary>
    public void OnOfferAcquired()
    {
        if (_status.WasActivated)
        {
            RepairIndices();
            _status.ActiveOfferIndex++;
            if (_status.ActiveOfferIndex >= _settings.ChainsElementCount(_status.ActiveOfferContainerIndex))
            {
                _status.ActivatedTimer?.Cancel();
                _status.ActivatedTimer = null;
                SetNextChainedOffer();
            }
            _onAcquired.OnNext(Unit.Default);
        }
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(true);
    }

    /// <summary>Pays a gold step's price, then grants it and moves on; false for a step not sold for gold.</summary>
    public bool BuyForGold(ChainedOfferData step)
    {
        if (step.CostCurrency != ChainedOfferCostCurrency.Gold || !Game.GoldController.CanSpend(step.Cost))
            return false;
        Game.GoldController.SpendGold(step.Cost, GoldSink.LegacyChainOffer);
        Grant(step);
        return true;
    }

    /// <summary>Grants a free step, or one whose advertisement was watched, and moves on.</summary>
    public void Grant(ChainedOfferData step)
    {
        step.GetRewards();
        OnOfferAcquired();
    }

    /// <summary>The active phase ran out or the chain was completed: the next chain waits its days.</summary>
    public void SetNextChainedOffer()
    {
        _status.ActivatedTimer = null;
        _status.ActiveOfferIndex = 0;
        _status.TotalIterationCount++;
        _status.ActiveOfferContainerIndex++;
        if (_status.ActiveOfferContainerIndex >= _settings.ChainContainersCount)
            _status.ActiveOfferContainerIndex = 0;
        SetupDeactivateState();
    }

    public void ShowCurrentChainedOffer()
    {
        _status.ActivatedTimer = null;
        SetupActivateState();
    }

    private void SetupDeactivateState()
    {
        _status.WasActivated = false;
        _isActive.Value = false;
        if (_status.ActivatedTimer is { } saved)
        {
            saved.Restart(_ => ShowCurrentChainedOffer());
            return;
        }
        var delay = _status.IsFirstActivate
            ? TimeSpan.FromMinutes(_settings.TimeToFirstActivate.x * 60 + _settings.TimeToFirstActivate.y)
            : TimeSpan.FromDays(_settings.DaysPlayedTillOffer);
        _status.ActivatedTimer = Game.TimeSystem.AddTimer(delay, _ => ShowCurrentChainedOffer());
    }

    private void SetupActivateState()
    {
        _status.IsFirstActivate = false;
        _status.WasActivated = true;
        _isActive.Value = true;
        if (_status.ActivatedTimer is { } saved)
        {
            saved.Restart(_ => SetNextChainedOffer());
            return;
        }
        _status.ActivatedTimer = Game.TimeSystem.AddTimer(TimeSpan.FromDays(_settings.DurationInDays), _ =>
            SetNextChainedOffer()
        );
    }
}
