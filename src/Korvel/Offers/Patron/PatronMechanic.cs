using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>
/// A base's patron: after a random pause it has a small gift ready, which the player takes by watching an
/// advertisement, or declines. Each answer makes that kind of gift likelier or rarer next time, and each gift taken
/// makes the following pauses longer until the base is loaded again. A base that has lost all its recruits is offered
/// new ones out of turn.
/// </summary>
[TypeAlias(TypeAlias.PatronMechanic)]
public sealed class PatronMechanic : MainController, IActivatable
{
    public const string COOLDOWN_TIMER = "cooldown";

    private readonly Queue<IOffer> _offersQueue = new();
    private ReactiveProperty<bool> _isActive = new(false);
    private PatronMechanicSettings _settings = null!;
    private SimpleTimer? _cooldownTimer;
    private PatronStatus _patronStatus = null!;
    private int _watchedAdSessionCounter;
    private bool _currentOfferLocked;
    private ReactiveProperty<PromotionState> _state = new(PromotionState.None);

    public override TypeAlias TypeAlias => TypeAlias.PatronMechanic;

    public bool IsActive => _isActive.Value;

    public ReadOnlyReactiveProperty<bool> IsActiveReactive => _isActive;

    public ReadOnlyReactiveProperty<PromotionState> State => _state;

    /// <summary>The pause before the next offer; none before the first activation.</summary>
    public SimpleTimer? CooldownTimer => _cooldownTimer;

    /// <summary>The offer on show or about to be; none while the queue is empty.</summary>
    public IOffer? CurrentOffer => _offersQueue.TryPeek(out var offer) ? offer : null;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<PatronMechanicSettings>();
        _patronStatus = entity.GetOrAddComponent<PatronStatus>();
        _state = new ReactiveProperty<PromotionState>(PromotionState.None);
        LoadOffersData();
    }

    public override Task<bool> Initialize()
    {
        _isActive = new ReactiveProperty<bool>(false);
        return base.Initialize();
    }

    public void Activate()
    {
        if (IsActive)
            return;
        SetCoolDownState();
        _isActive.Value = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        _isActive.Value = false;
        _cooldownTimer?.Cancel();
        _offersQueue.Clear();
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }

    /// <summary>The offer is on show: it stays until answered, and a reward that is drawn is drawn anew.</summary>
    public void OnWidgetShown()
    {
        _currentOfferLocked = true;
        if (CurrentOffer is ICalculatableReward calculated)
            calculated.CalculateReward();
    }

    public void OnWidgetHidden() => _currentOfferLocked = false;

    /// <summary>The advertisement was watched: the gift is granted.</summary>
    public void OnReward()
    {
        LogAdPatronCheckedEvent(accepted: true);
        GetReward();
        _watchedAdSessionCounter++;
        SetCoolDownState();
        _offersQueue.TryDequeue(out _);
        SaveAfterAnswer();
    }

    /// <summary>Declined, or the advertisement did not play to its end.</summary>
    public void OnReject()
    {
        LogAdPatronCheckedEvent(accepted: false);
        GetReject();
        SetCoolDownState();
        _offersQueue.TryDequeue(out _);
        SaveAfterAnswer();
    }

    /// <summary>The base has lost its recruits: new ones are offered now, whatever the pause had left.</summary>
    public void PushRecruitsOffer()
    {
        if (!IsActive || _settings.spawnRecruitImmediately is not { } offer)
            return;
        _cooldownTimer?.Cancel();
        AddOfferToQueue(offer);
        SetState(PromotionState.Available);
    }

    private void LoadOffersData()
    {
        foreach (var offer in _settings.basicOffers)
            offer.SetupCurrentPlayerCorrection(_patronStatus.GetCorrectionByType(offer.OfferType));
    }

    private void GetReward()
    {
        if (CurrentOffer is not { } offer)
            return;
        offer.GetReward();
        _patronStatus.UpdateCorrectionByType(offer.OfferType, offer.CurrentPlayerCorrectionWeight);
    }

    private void GetReject()
    {
        if (CurrentOffer is not { } offer)
            return;
        offer.Rejected();
        _patronStatus.UpdateCorrectionByType(offer.OfferType, offer.CurrentPlayerCorrectionWeight);
    }

    private void SetCoolDownState()
    {
        SetState(PromotionState.Cooldown);
        var seconds = Rng.Range(_settings.tmin, _settings.tmax);
        seconds += (float)(_settings.twatch * (long)_watchedAdSessionCounter);
        _cooldownTimer = Game.TimeSystem.AddTimer(COOLDOWN_TIMER, TimeSpan.FromSeconds(seconds), _ =>
            OnCooldownFinished()
        );
    }

    private void OnCooldownFinished()
    {
        DecideOnOfferType();
        // With nothing to offer there is nothing to show: the patron waits again.
        if (CurrentOffer is null)
            SetCoolDownState();
        else
            SetState(PromotionState.Available);
    }

    private void DecideOnOfferType()
    {
        if (CurrentOffer is { IsSpecial: true })
            return;
        var offers = _settings.basicOffers;
        if (offers.Length == 0)
            return;
        var total = CalculateTotalWeight();
        AddOfferToQueue(Draw(offers, Rng.Range(0f, total)));
    }

    /// <summary>
    /// Walks the offers in order, taking each one's weight off <paramref name="r"/>, and picks the one that uses it up.
    /// Should rounding leave a sliver of the draw over, it falls to the last offer that could be drawn at all.
    /// </summary>
    public static BaseOffer Draw(IReadOnlyList<BaseOffer> offers, float r)
    {
        BaseOffer? lastWeighted = null;
        foreach (var offer in offers)
        {
            var weight = offer.Weight;
            if (weight > 0)
                lastWeighted = offer;
            r -= weight;
            if (r <= 0)
                return offer;
        }
        return lastWeighted ?? offers[^1];
    }

    private float CalculateTotalWeight()
    {
        var total = 0f;
        foreach (var offer in _settings.basicOffers)
            total += offer.Weight;
        return total;
    }

    private void AddOfferToQueue(IOffer offer)
    {
        var current = CurrentOffer;
        if (current is null)
        {
            _offersQueue.Enqueue(offer);
            return;
        }
        if (_currentOfferLocked)
        {
            if (current.IsSpecial && offer.IsSpecial && !_offersQueue.Contains(offer))
                _offersQueue.Enqueue(offer);
            return;
        }
        if (!offer.IsSpecial)
        {
            if (current.IsSpecial || ReferenceEquals(offer, current))
                return;
            _offersQueue.Clear();
            _offersQueue.Enqueue(offer);
            return;
        }
        if (!current.IsSpecial)
        {
            _offersQueue.Clear();
            _offersQueue.Enqueue(offer);
        }
        else if (!_offersQueue.Contains(offer))
            _offersQueue.Enqueue(offer);
    }

    private void SetState(PromotionState newState)
    {
        if (newState == _state.Value)
            return;
        if (newState != PromotionState.Available)
        {
            _state.Value = newState;
            return;
        }
        OnWidgetShown();
        _state.Value = newState;
        if (CurrentOffer is { } offer)
            VelquarinAnalytics.Log(new AdPatronOfferedEvent(offer.OfferType));
    }

    private void LogAdPatronCheckedEvent(bool accepted)
    {
        if (CurrentOffer is not { } offer)
            return;
        var amount = offer is ICalculatableReward calculated ? calculated.Reward : 0;
        CommonEventsHelper.SendAdEvent(AdEventContext.PopupOpened, AdSource.Patron);
        VelquarinAnalytics.Log(new AdPatronCheckedEvent(offer.OfferType, amount, accepted));
    }

    private static void SaveAfterAnswer()
    {
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }
}
