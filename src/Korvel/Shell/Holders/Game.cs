using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Economy.Ads;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Economy.Store;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Effects;
using Korvel.Shell.Instances;
using Korvel.Shell.States;

namespace Korvel.Shell.Holders;

/// <summary>
/// The running game: its dimensions, its broker, the game instance and the controllers that register with it. Rebuilt
/// for every new game and every load, emptied when the session closes.
/// </summary>
public static class Game
{
    private static GameState? _gameState;
    private static TimeSystem? _timeSystem;
    private static GameInstanceController? gameInstanceController;
    private static Korvel.Quests.Tutorials.Tutorial? _tutorial;
    private static Korvel.Economy.Events.ZombieEventController? _zombieEventController;
    private static Signal<Unit>? _onCenterUnload;
    private static GoldController? _goldController;
    private static MoneyController? _moneyController;
    private static AdsController? _adsController;
    private static IncomeController? _incomeController;
    private static RewardedActionsController? _rewardedActionsController;
    private static CardsController? _cardsController;
    private static ChestMechanicController? _chestMechanicController;
    private static FreeStoreCard? _freeStoreCard;
    private static Korvel.Offers.Chained.ChainedOfferController? _chainedOfferController;
    private static StoreController? _storeController;
    private static readonly Dictionary<CenterType, CenterController> centers = [];
    private static Signal<Unit> _onInitialized = new();

    public static GameState GameState
    {
        get => _gameState ?? throw new InvalidOperationException("No game is running.");
        set => _gameState = value;
    }

    public static bool HasGameState => _gameState is not null;

    /// <summary>Made anew for each game.</summary>
    public static MessageBroker? MessageBroker { get; set; }

    /// <summary>
    /// Fires each time a new or loaded game has made its broker. What outlives games, such as the HUD's widgets,
    /// subscribes to each broker in turn through this.
    /// </summary>
    public static Observable<Unit> OnInitialized => _onInitialized;

    /// <summary>The running game's timers; made with each game.</summary>
    public static TimeSystem TimeSystem
    {
        get => _timeSystem ?? throw new InvalidOperationException("No game is running, so no timer can run.");
        private set => _timeSystem = value;
    }

    public static bool HasTimeSystem => _timeSystem is not null;

    /// <summary>The tutorial director of this game; none until it has initialised.</summary>
    public static Korvel.Quests.Tutorials.Tutorial? Tutorial => _tutorial;

    /// <summary>None until the game-instance controller of this game has initialised.</summary>
    public static GameInstanceController? GameInstanceController => gameInstanceController;

    public static Entity Entity => RequiredInstance.Entity;

    /// <summary>Dresses soldiers with an effect; none until the game-instance controller has initialised.</summary>
    public static Korvel.Agents.Skins.DressingController? DressingController =>
        gameInstanceController?.DressingController;

    /// <summary>The scene's effects manager, found again by each game.</summary>
    public static EffectsManager? EffectsManager { get; set; }

    /// <summary>Fired by the center unload.</summary>
    public static Signal<Unit>? OnCenterUnload => _onCenterUnload;

    /// <summary>Only the next unload of the current center.</summary>
    public static Observable<Unit> OnFirstUnload =>
        (_onCenterUnload ?? throw new InvalidOperationException("No game is running.")).Take(1);

    private static GameInstanceController RequiredInstance =>
        gameInstanceController ?? throw new InvalidOperationException("No game instance is running.");

    public static bool HasGoldController =>
        gameInstanceController?.GoldController is not null || _goldController is not null;

    /// <summary>The game's gold, kept on the game-instance entity; set directly only where no instance runs.</summary>
    public static GoldController GoldController
    {
        get =>
            gameInstanceController?.GoldController
            ?? _goldController
            ?? throw new InvalidOperationException("No game is running, so there is no gold.");
        set => _goldController = value;
    }

    /// <summary>The player's card collection, kept on the game-instance entity; set directly only where no instance runs.</summary>
    public static CardsController CardsController
    {
        get =>
            gameInstanceController?.CardsController
            ?? _cardsController
            ?? throw new InvalidOperationException("No game is running, so there are no cards.");
        set => _cardsController = value;
    }

    public static bool HasCardsController =>
        gameInstanceController?.CardsController is not null || _cardsController is not null;

    /// <summary>The game's chests and the grants of chests and card shards.</summary>
    public static ChestMechanicController ChestMechanicController
    {
        get =>
            gameInstanceController?.ChestMechanicController
            ?? _chestMechanicController
            ?? throw new InvalidOperationException("No game is running, so there are no chests.");
        set => _chestMechanicController = value;
    }

    /// <summary>The chained offer; none while no game instance runs.</summary>
    public static Korvel.Offers.Chained.ChainedOfferController? ChainedOfferController
    {
        get => gameInstanceController?.ChainedOfferController ?? _chainedOfferController;
        set => _chainedOfferController = value;
    }

    /// <summary>The chains of offers; none while no game instance runs.</summary>
    public static Korvel.Offers.Chains.ChainOfOffersController? ChainOfOffersController =>
        gameInstanceController?.ChainOfOffersController;

    /// <summary>The free card, or none while no game is running.</summary>
    public static FreeStoreCard? FreeStoreCardOrNone => gameInstanceController?.FreeStoreCard ?? _freeStoreCard;

    /// <summary>The store's daily free card and the grants of single cards.</summary>
    public static FreeStoreCard FreeStoreCard
    {
        get =>
            gameInstanceController?.FreeStoreCard
            ?? _freeStoreCard
            ?? throw new InvalidOperationException("No game is running, so there is no free card.");
        set => _freeStoreCard = value;
    }

    /// <summary>The game instance's hourly income, which every center but the first shares.</summary>
    public static IncomeController IncomeController
    {
        get =>
            gameInstanceController?.IncomeController
            ?? _incomeController
            ?? throw new InvalidOperationException("No game is running, so there is no income.");
        set => _incomeController = value;
    }

    /// <summary>The game instance's action rewards, which every center but the first shares.</summary>
    public static RewardedActionsController RewardedActionsController
    {
        get =>
            gameInstanceController?.RewardedActionsController
            ?? _rewardedActionsController
            ?? throw new InvalidOperationException("No game is running, so there are no action rewards.");
        set => _rewardedActionsController = value;
    }

    /// <summary>The game's advertisement counters and no-ads state, kept on the game-instance entity.</summary>
    public static AdsController AdsController
    {
        get =>
            gameInstanceController?.AdsController
            ?? _adsController
            ?? throw new InvalidOperationException("No game is running, so there are no ad counters.");
        set => _adsController = value;
    }

    /// <summary>The game instance's wallet, which every center but the first pays from.</summary>
    public static MoneyController MoneyController
    {
        get =>
            gameInstanceController?.MoneyController
            ?? _moneyController
            ?? throw new InvalidOperationException("No game is running, so there is no cash.");
        set => _moneyController = value;
    }

    /// <summary>The loaded base; none while a base loads or none is loaded.</summary>
    /// <summary>What the store sells; none until the game instance has initialised.</summary>
    public static StoreController? StoreController
    {
        get => gameInstanceController?.StoreController ?? _storeController;
        set => _storeController = value;
    }

    public static NoAdsController? NoAdsController => gameInstanceController?.NoAdsController;

    /// <summary>None until the game-instance controller of this game has initialised.</summary>
    public static Korvel.Offers.PiggyBank.PiggyBankController? PiggyBankController =>
        gameInstanceController?.PiggyBankController;

    /// <summary>The stash offer; none until the game-instance controller of this game has initialised.</summary>
    public static Korvel.Offers.Stash.ReradOdurizController? ReradOdurizController =>
        gameInstanceController?.ReradOdurizController;

    public static CenterController? CurrentCenter { get; set; }

    /// <summary>The loaded base's arrivals; none while no base is loaded.</summary>
    public static MovementSystem? MovementSystem => CurrentCenter?.MovementSystem;

    /// <summary>Every base of the game, registered as its controller finishes initialising.</summary>
    public static IReadOnlyDictionary<CenterType, CenterController> Centers => centers;

    public static CenterController? GetCenter(CenterType type) => centers.GetValueOrDefault(type);

    /// <summary>The live event played in an event base; none until its controller has initialised.</summary>
    public static Korvel.Economy.Events.BaseEventController? GetEventController(CenterType type) =>
        type == CenterType.ZombieEvent ? _zombieEventController : throw new ArgumentOutOfRangeException(nameof(type));

    public static bool IsEventCenter() => CurrentCenter?.CenterType.IsEvent() ?? false;

    /// <summary>Whether a reachable base other than the first waits for its first visit.</summary>
    public static bool HasUnlockedNonVisitedCenters()
    {
        foreach (var (type, center) in centers)
            if (type != CenterType.Center0 && center.CenterStatus == CenterStatus.NotActive && !center.IsEverLoaded)
                return true;
        return false;
    }

    /// <summary>Empties an event base's dimension, so that the next event starts it afresh.</summary>
    public static void PurgeEventCenter(CenterType eventCenterType)
    {
        if (eventCenterType != CenterType.ZombieEvent)
            throw new ArgumentOutOfRangeException(nameof(eventCenterType));
        GameState.ZombieEvent.Purge();
    }

    /// <summary>A new game: every base locked, then the first two reachable.</summary>
    public static void ResetCenterStatuses()
    {
        foreach (var center in centers.Values)
            center.CenterStatus = CenterStatus.Locked;
        foreach (var type in (ReadOnlySpan<CenterType>)[CenterType.Center0, CenterType.Center1])
        {
            if (GetCenter(type) is { } center)
                center.CenterStatus = CenterStatus.NotActive;
        }
    }

    public static void SetGameState(GameState state) => _gameState = state;

    /// <summary>
    /// A new center takes the place of one of its type. The held center again is its pre-destroy call and forgets it,
    /// so that a purged base is not found and switched to.
    /// </summary>
    private static void RegisterCenter(CenterController center)
    {
        if (centers.TryGetValue(center.CenterType, out var held) && ReferenceEquals(held, center))
        {
            centers.Remove(center.CenterType);
            if (ReferenceEquals(CurrentCenter, center))
                CurrentCenter = null;
            return;
        }
        centers[center.CenterType] = center;
    }

    public static void Initialize()
    {
        Disable();
        MessageBroker = new MessageBroker();
        _onCenterUnload = new Signal<Unit>();
        ListenControllerInitialization<CenterController>(RegisterCenter);
        ListenControllerInitialization<GameInstanceController>(SetSessionController);
        ListenControllerInitialization<Korvel.Quests.Tutorials.Tutorial>(SetTutorial);
        EffectsManager = EffectsManager.Instance;
        TimeSystem = new TimeSystem();
        TimeSystem.Initialize();
        // The effects of the previous game go with it; producers add theirs again as they activate.
        ServicesRegistry.Register<IActiveEffectsController>(new ActiveEffectsController());
        ListenControllerInitialization<Korvel.Economy.Events.ZombieEventController>(SetZombieEventController);
        _onInitialized.OnNext(Unit.Default);
    }

    private static void SetZombieEventController(Korvel.Economy.Events.ZombieEventController controller) =>
        SetController(ref _zombieEventController, controller);

    private static void SetTutorial(Korvel.Quests.Tutorials.Tutorial controller) =>
        SetController(ref _tutorial, controller);

    private static void SetSessionController(GameInstanceController controller) =>
        SetController(ref gameInstanceController, controller);

    /// <summary>
    /// Hands every controller of <typeparamref name="T"/> that finishes initialising in this game to the action, and
    /// hands it again when it is about to be destroyed. It listens for as long as the game's broker lives.
    /// </summary>
    public static void ListenControllerInitialization<T>(Action<T> setController)
        where T : class, IMainController
    {
        var broker = MessageBroker ?? throw new InvalidOperationException("No game is running.");
        broker
            .OnInitialized<T>()
            .Subscribe(controller =>
            {
                setController(controller);
                controller.OnPreDestroy().Subscribe(_ => setController(controller));
            });
    }

    /// <summary>
    /// Keeps one controller of a kind: the held one given again is its pre-destroy call and clears the field, and
    /// another one while one is held is refused.
    /// </summary>
    public static void SetController<T>(ref T? field, T value)
        where T : class
    {
        if (ReferenceEquals(field, value))
        {
            field = null;
            return;
        }
        if (field is not null)
        {
            Log.Error($"{typeof(T)} controller: {field} value: {value}");
            return;
        }
        field = value;
    }

    /// <summary>Empties the holder; subscriptions made on the old broker end with it.</summary>
    public static void Disable()
    {
        MessageBroker?.Dispose();
        MessageBroker = null;
        _timeSystem?.Disable();
        _timeSystem = null;
        _gameState = null;
        gameInstanceController = null;
        _tutorial = null;
        _zombieEventController = null;
        _onCenterUnload?.Dispose();
        _onCenterUnload = null;
        EffectsManager = null;
        _goldController = null;
        _moneyController = null;
        _adsController = null;
        _incomeController = null;
        _rewardedActionsController = null;
        _cardsController = null;
        _chestMechanicController = null;
        _freeStoreCard = null;
        _chainedOfferController = null;
        _storeController = null;
        centers.Clear();
        CurrentCenter = null;
    }

    [OnLaunch]
    private static void Reset()
    {
        Disable();
        _onInitialized = new Signal<Unit>();
    }
}
