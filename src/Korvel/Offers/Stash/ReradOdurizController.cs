using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Quests.Model;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Stash;

/// <summary>
/// The stash offer: once started, each claimed quest reward adds a fixed amount to the stash, up to its maximum, and the
/// player may buy the whole stash. A full stash lives a set number of hours more. At most one stash is current; its
/// start triggers are listened to only while a base is loaded, but a current stash keeps filling across bases.
/// </summary>
[TypeAlias(TypeAlias.ReradOdurizController)]
public sealed class ReradOdurizController : EntityController, IService
{
    private ReradOdurizSettings? settings;
    private ReradOdurizStatus status = null!;
    private ReradOdurizConfig? currentOffer;
    private readonly ReactiveProperty<bool> isOfferActive = new(false);
    private readonly Signal<Unit> onStartOffer = new();
    private readonly Signal<Unit> onShowButton = new();
    private readonly Signal<Unit> onDeleteOffer = new();
    private readonly Signal<Unit> onUpdateAmountOfResources = new();
    private readonly Signal<Unit> onFinishBuy = new();
    private readonly Signal<ITimer> onStartDeathTimer = new();
    private CompositeDisposable triggersSubscribes = new();

    /// <summary>Every subscription other than the start triggers, the filling one among them.</summary>
    private readonly CompositeDisposable disposables = new();
    private IDisposable? generateResourceSubscribe;

    public override TypeAlias TypeAlias => TypeAlias.ReradOdurizController;

    /// <summary>Started with force by testing tools.</summary>
    public ReradOdurizConfig? CheatOffer { get; private set; }

    public ReradOdurizConfig? CurrentOffer => currentOffer;

    public ReadOnlyReactiveProperty<bool> IsOfferActive => isOfferActive;

    public Observable<Unit> OnStartOffer => onStartOffer;
    public Observable<Unit> OnShowButton => onShowButton;
    public Observable<Unit> OnDeleteOffer => onDeleteOffer;
    public Observable<Unit> OnUpdateAmountOfResources => onUpdateAmountOfResources;
    public Observable<Unit> OnFinishBuy => onFinishBuy;
    public Observable<ITimer> OnStartDeathTimer => onStartDeathTimer;

    public int AmountOfResources => status.AmountOfResources;

    public SimpleTimer? DeathTimer => status.DeathTimer;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetStaticComponent<ReradOdurizSettings>();
        status = entity.GetOrAddComponent<ReradOdurizStatus>(TypeAlias.ReradOdurizStatus);
    }

    public override Task<bool> Initialize()
    {
        if (settings is not null)
            Restore(settings);
        return base.Initialize();
    }

    private void Restore(ReradOdurizSettings settings)
    {
        CheatOffer = settings.CheatConfig;
        currentOffer = settings.GetConfigByID(status.CurrentOfferId);
        if (currentOffer is not null)
            CreateGenerateResourceSubscribe();
        if (status.DeathTimer is not { } timer)
            return;
        if (timer.IsExpired)
            DeathOfferHandler(timer);
        else
            timer.Restart(DeathOfferHandler);
    }

    /// <summary>With a base: listens to the start trigger of every stash that its limit still lets start.</summary>
    public void LoadGameHandler()
    {
        if (settings is null)
            return;
        foreach (var config in settings.Configs)
        {
            if (!SufficientLimit(config))
                continue;
            triggersSubscribes.Add(
                config.Trigger.Subscribe((this, config), static (_, pair) =>
                    pair.Item1.TryStartOffer(pair.config, false)
                )
            );
        }
    }

    public void UnloadGameHandler()
    {
        triggersSubscribes.Dispose();
        triggersSubscribes = new CompositeDisposable();
    }

    /// <summary>A bought stash never starts again; one that ran out does only when it may repeat.</summary>
    private bool SufficientLimit(ReradOdurizConfig offer) =>
        !status.OfferIsComplete(offer)
        || (offer.LimitMode == LimitMode.Repeated && !status.OfferIsComplete(offer, true));

    /// <summary>Measured from the latest ending of any stash, with the starting stash's own cooldown.</summary>
    private bool OfferDontHaveCooldown(ReradOdurizConfig offer) =>
        (Game.TimeSystem.DateTimeNow - status.LastFinishTime()).TotalHours > offer.CooldownTimeInHours;

    /// <summary>Unless forced, refused while a stash is current, past its limit or within the cooldown.</summary>
    public void TryStartOffer(ReradOdurizConfig offer, bool force)
    {
        if (!force && (currentOffer is not null || !SufficientLimit(offer) || !OfferDontHaveCooldown(offer)))
            return;
        SetCurrentOffer(offer);
        CreateGenerateResourceSubscribe();
        onStartOffer.OnNext(Unit.Default);
        if (status.AmountOfResources >= offer.MinThresholdForShowButton)
            onShowButton.OnNext(Unit.Default);
    }

    private void SetCurrentOffer(ReradOdurizConfig? offer)
    {
        currentOffer = offer;
        status.CurrentOfferId = offer?.ID ?? 0;
        status.AmountOfResources = 0;
        onUpdateAmountOfResources.OnNext(Unit.Default);
    }

    private void CreateGenerateResourceSubscribe()
    {
        isOfferActive.Value = true;
        if (currentOffer!.ActionToGenerateResource != ActionsForPiggyBank.QuestCompleting)
            throw new ArgumentOutOfRangeException(
                nameof(ReradOdurizConfig.actionToGenerateResource),
                currentOffer.ActionToGenerateResource,
                "A stash fills only from claimed quests."
            );
        EndFilling();
        generateResourceSubscribe = App
            .MessageBroker.Receive<QuestRewardClaimedMessage>()
            .Subscribe(this, static (_, stash) => stash.Claimed(stash.currentOffer?.AmountOfResourcesForAction ?? 0));
        disposables.Add(generateResourceSubscribe);
    }

    /// <summary>Stops the filling subscription and lets the group forget it.</summary>
    private void EndFilling()
    {
        if (generateResourceSubscribe is null)
            return;
        disposables.Remove(generateResourceSubscribe);
        generateResourceSubscribe.Dispose();
        generateResourceSubscribe = null;
    }

    public void Claimed(int amount) => AddResourceForCurrentOffer(amount);

    /// <summary>Reaching the maximum caps the content there and starts the full stash's life timer.</summary>
    public void AddResourceForCurrentOffer(int amount)
    {
        if (currentOffer is not { } offer || status.AmountOfResources == offer.MaxThresholdForPurchase)
            return;
        status.AmountOfResources += amount;
        if (status.AmountOfResources >= offer.MaxThresholdForPurchase)
        {
            status.AmountOfResources = offer.MaxThresholdForPurchase;
            StartDeathTimer();
        }
        onUpdateAmountOfResources.OnNext(Unit.Default);
        if (status.AmountOfResources >= offer.MinThresholdForShowButton)
            onShowButton.OnNext(Unit.Default);
    }

    public void StartDeathTimer()
    {
        if (currentOffer is not { } offer)
            return;
        var timer = Game.TimeSystem.AddTimer(TimeSpan.FromHours(offer.DurationTimeInHours), DeathOfferHandler);
        status.DeathTimer = timer;
        onStartDeathTimer.OnNext(timer);
    }

    /// <summary>The full stash ran out unbought; it ended when its timer did.</summary>
    public void DeathOfferHandler(ITimer timer)
    {
        if (currentOffer is not { } offer)
            return;
        status.Complete(offer, timer.FinishTime, false);
        PurgeCurrentOffer();
    }

    public void PurgeCurrentOffer()
    {
        EndFilling();
        SetCurrentOffer(null);
        onDeleteOffer.OnNext(Unit.Default);
        isOfferActive.Value = false;
        status.DeathTimer?.Cancel();
        status.DeathTimer = null;
    }

    public bool CanBuyCurrentOffer() =>
        currentOffer is { } offer && status.AmountOfResources >= offer.MinThresholdForPurchase;

    /// <summary>Called by the product once the content is paid out.</summary>
    public void BuyCurrentOffer()
    {
        if (currentOffer is not { } offer)
            return;
        status.Complete(offer, Game.TimeSystem.DateTimeNow, true);
        onFinishBuy.OnNext(Unit.Default);
        PurgeCurrentOffer();
    }

    /// <summary>Whether the offer ended, bought or not as asked.</summary>
    public bool OfferIsComplete(ReradOdurizConfig offer, bool isPurchase) => status.OfferIsComplete(offer, isPurchase);

    public DateTime GetCompletedOfferFinishTime(ReradOdurizConfig offer) => status.GetCompletedOfferFinishTime(offer);

    /// <summary>Ends the current stash and forgets how every stash ended.</summary>
    public void Purge()
    {
        PurgeCurrentOffer();
        status.completedOffers.Clear();
    }

    public override void Disable()
    {
        triggersSubscribes.Dispose();
        disposables.Clear();
        EndFilling();
        base.Disable();
    }

    /// <summary>The last step of preparing a base.</summary>
    public sealed class ActivateState : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            Game.GameInstanceController?.ReradOdurizController.LoadGameHandler();
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>Unloading a base stops the start triggers; the current stash goes on filling.</summary>
    public sealed class DeactivateState : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            Game.GameInstanceController?.ReradOdurizController.UnloadGameHandler();
            stateMachine.StateCompleted(this);
        }
    }
}
