/*
 * Builds a running game around one game instance entity that carries the gold, the card
 * collection, the chests and the free card. The constructor hands the blueprints to the base
 * world, prepares texts, time and game state, subscribes the recorders and then calls StartGame,
 * which creates the controllers and initialises them. SaveAndLoad runs the same start again on
 * saved bytes with a new message broker. Derived tests act through the static accessors and read
 * what happened from Messages and Events.
 */
using Korvel.Analytics.Events;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Economy.Cards;

/// <summary>
/// A running game whose game instance holds 100 gold and a small catalogue: two common directive cards (income and
/// signing reward, caps 10, 20, 30 and level gold 0, 5, 10), a rare one (caps 2, 2, gold 0, 40) and an uncommon one.
/// Rare shards are worth 4 gold at the last level. The free card is common or uncommon and resets at 04:00.
/// </summary>
public abstract class CardsWorld : GameWorldTest
{
    /// <summary>
    /// Used twice, as the name the asset is registered under and, hashed, as the id CreateEntity
    /// looks up, so both uses must stay the same.
    /// </summary>
    protected const string InstanceBlueprint = "GameInstance";
    protected const string SlotsBlueprint = "ActiveCards";

    /// <summary>
    /// Entry i of both lists belongs to the step from level i to i + 1, so the first level takes 10
    /// shards and no gold. The five amounts of a cost are equal, so the price is the same whichever
    /// of them applies. Several cards and tests share this one object; changing it in a test would
    /// reach the others.
    /// </summary>
    protected static readonly LevelDataConfig Levels = new()
    {
        _levelCaps = [10, 20, 30],
        _levelUpCost = [new(0, 0, 0, 0, 0), new(5, 5, 5, 5, 5), new(10, 10, 10, 10, 10)],
    };

    /// <summary>
    /// Only two steps, so the card is at its last level after 2 + 2 shards, and the 40 gold of the
    /// second step can be made unaffordable by spending 70 of the 100.
    /// </summary>
    protected static readonly LevelDataConfig RareLevels = new()
    {
        _levelCaps = [2, 2],
        _levelUpCost = [new(0, 0, 0, 0, 0), new(40, 40, 40, 40, 40)],
    };

    /// <summary>
    /// Filled by the subscriptions made in Listen, with both message types in one list in the order
    /// they were published.
    /// </summary>
    protected readonly List<object> Messages = [];
    protected readonly EventLog Events = new();

    /// <summary>
    /// The base constructor needs the blueprints before this body runs, which is why the methods
    /// that make them are static. Extra cards are appended after the four fixed ones.
    /// </summary>
    protected CardsWorld(params CardConfig[] extraCards)
        : base(
            Asset(InstanceBlueprint, Blueprint(extraCards), AssetLabelNames.EntityBuilder),
            Asset(SlotsBlueprint, Slots(), AssetLabelNames.EntityBuilder)
        )
    {
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new Korvel.Services.Localizations.LocalizationController().Initialize());
        new SceneObject("Time").Spawn().Add<TimeCounter>();
        // The card screens' view of a card asks the UI helper for its effect's icon.
        Korvel.Tests.Screens.Hud.HudHelper.Spawn();
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        // The state the base world left is read before Initialize and set again after it, so the
        // rest of the setup runs in that state whatever Initialize does to it.
        var state = Game.GameState;
        Game.Initialize();
        Game.SetGameState(state);
        Game.TimeSystem.RunTime();
        // Both recorders are attached before StartGame, so that messages and events sent while the
        // controllers start are caught too.
        Listen();
        VelquarinAnalytics.Register(Events);
        StartGame(newGame: true);
    }

    /// <summary>
    /// Replaced by StartGame, so a reference kept from before SaveAndLoad points to the old entity.
    /// </summary>
    protected Korvel.Core.Entities.Entity Instance { get; private set; } = null!;

    /// <summary>
    /// Reads the controller from Game on each use, as the other accessors do. After SaveAndLoad
    /// they therefore give the new controllers, and cards looked up through them are the loaded
    /// ones.
    /// </summary>
    protected static CardsController Collection => Game.CardsController;

    protected static ChestMechanicController Chests => Game.ChestMechanicController;

    protected static FreeStoreCard FreeCard => Game.FreeStoreCard;

    protected static GoldController Gold => Game.GoldController;

    /// <summary>
    /// Looked up by CardId, whereas Income.ID is the hash of the asset name; the collection accepts
    /// either key for the same card.
    /// </summary>
    protected static Card Income => Collection.GetCard(CardId.SecretPatrons);

    protected static Card Signing => Collection.GetCard(CardId.ThriftyVolunteers);

    protected static Card Trophies => Collection.GetCard(CardId.BattleTrophies);

    protected static Card Bounty => Collection.GetCard(CardId.BountyHunt);

    /// <summary>Makes the collection, the chests and the free card on a new instance, or on one read from bytes.</summary>
    protected void StartGame(bool newGame, byte[]? saved = null)
    {
        // The flag and the bytes must agree: true goes with no bytes and a new entity, false with
        // the bytes of a saved one.
        Instance = saved is null
            ? General.CreateEntity(StableHash.Of(InstanceBlueprint))!
            : Korvel.Core.Serialization.BinarySerializerRuntime.LoadFromBytes<Korvel.Core.Entities.Entity>(saved);
        // All four controllers are placed on Game before the first Initialize, so one that reaches
        // another through Game finds the one bound to this instance and not the one from before a
        // load.
        Game.GoldController = EntityBindingsUtility.GetOrCreateController<GoldController>(Instance);
        Game.CardsController = EntityBindingsUtility.GetOrCreateController<CardsController>(Instance);
        Game.ChestMechanicController = EntityBindingsUtility.GetOrCreateController<ChestMechanicController>(Instance);
        Game.FreeStoreCard = EntityBindingsUtility.GetOrCreateController<FreeStoreCard>(Instance);
        Finish(Collection.Initialize());
        Finish(Chests.Initialize());
        Finish(FreeCard.Initialize());
        // The free card is told whether its entity is new or loaded, and only once all the
        // controllers have been initialised.
        if (newGame)
            FreeCard.OnAfterCreated();
        else
            FreeCard.OnAfterLoaded();
    }

    /// <summary>Saves the instance, drops its controllers and starts them again on the bytes.</summary>
    protected void SaveAndLoad()
    {
        // The bytes are taken first, while the controllers still run, so nothing done by Disable
        // can reach the save.
        var bytes = Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(Instance);
        Collection.Disable();
        FreeCard.Disable();
        Game.MessageBroker!.Dispose();
        // The old subscriptions end with the disposed broker, so Listen has to run on the new one
        // before the game starts again. Messages is not emptied and keeps what came before the
        // save.
        Game.MessageBroker = new MessageBroker();
        Listen();
        StartGame(newGame: false, bytes);
    }

    /// <summary>
    /// Returns a copy, so messages published later do not change a list already taken.
    /// </summary>
    protected List<T> Received<T>() => [.. Messages.OfType<T>()];

    /// <summary>A base's card slots, new, or read from <paramref name="saved"/>, and switched on.</summary>
    protected static ActiveCardsMechanic NewSlots(byte[]? saved = null)
    {
        // The slots live on an entity of the base, Center0, and not on the game instance, so
        // SaveAndLoad does not carry them. A test that wants them back passes their own bytes.
        var entity = saved is null
            ? Center0.CreateEntity(StableHash.Of(SlotsBlueprint))!
            : Korvel.Core.Serialization.BinarySerializerRuntime.LoadFromBytes<Korvel.Core.Entities.Entity>(saved);
        var slots = new ActiveCardsMechanic();
        slots.SetEntity(entity);
        // The created or loaded hook comes before Activate, so the slots are filled in by the time
        // they are switched on.
        if (saved is null)
            slots.OnAfterCreated();
        else
            slots.OnAfterLoaded();
        slots.Activate();
        return slots;
    }

    /// <summary>Two directive slots and one character slot open; the third directive slot costs 40, the fourth 1500.</summary>
    private static EntityBuilder Slots() =>
        new()
        {
            componentBuilders =
            [
                new ActiveCardsControllerSettingsBuilder
                {
                    // Prices go by slot index. The first two directive slots are open from the
                    // start and cost 0; of the others, 40 can be paid from the 100 gold and 1500
                    // cannot.
                    component = new ActiveCardsControllerSettings
                    {
                        _slotsCap = 4,
                        _directiveSlotsUnlockedOnStart = 2,
                        _characterSlotsUnlockedOnStart = 1,
                        _directiveSlotUnlockPrices = [0, 0, 40, 1500],
                        _characterSlotUnlockPrices = [0, 30, 60, 90],
                    },
                },
            ],
        };

    /// <summary>
    /// Called once per broker, by the constructor and again by SaveAndLoad. A second call on the
    /// same broker would record each message twice.
    /// </summary>
    private void Listen()
    {
        Game.MessageBroker!.Receive<CardShardsAddedMessage>().Subscribe(Messages.Add);
        Game.MessageBroker.Receive<CardLeveledUpMessage>().Subscribe(Messages.Add);
    }

    private static EntityBuilder Blueprint(CardConfig[] extraCards) =>
        new()
        {
            componentBuilders =
            [
                new GoldStatusComponentBuilder { component = new GoldStatusComponent { gold = 100 } },
                new CardsSettingsBuilder
                {
                    component = new CardsSettings
                    {
                        _configs =
                        [
                            new SecretPatronsCardConfig
                            {
                                // The hash of this name becomes the card's ID, while the analytics
                                // id below is what events carry, as in card_id=income.
                                Name = "card_income",
                                _name = new("Income"),
                                _levelData = Levels,
                                _startValue = 20,
                                _perLevelIncrease = 10,
                                _analyticsID = "income",
                            },
                            new ThriftyVolunteersCardConfig
                            {
                                Name = "card_signing",
                                _name = new("Signing"),
                                _levelData = Levels,
                                _startValue = 5,
                                _perLevelIncrease = 2.5f,
                            },
                            new BattleTrophiesCardConfig
                            {
                                Name = "card_trophies",
                                _name = new("Trophies"),
                                _levelData = RareLevels,
                                _rarity = CardRarity.Rare,
                            },
                            new BountyHuntCardConfig
                            {
                                Name = "card_bounty",
                                _name = new("Bounty"),
                                _levelData = Levels,
                                _rarity = CardRarity.Uncommon,
                            },
                            .. extraCards,
                        ],
                        _currencyExchangeData = new CurrencyExchangeData { rarePrice = 4 },
                    },
                },
                new ChestMechanicSettingsBuilder
                {
                    component = new ChestMechanicSettings
                    {
                        _chestConfigs =
                        [
                            new ChestConfig
                            {
                                // Four cards: two common ones are certain, and the other two are
                                // drawn with weights 3 to 1, with at most one rare. The price of
                                // 70 can be paid once from 100 gold.
                                Name = "chest_rare",
                                _chestType = ChestType.Rare,
                                _price = 70,
                                _foldersSettings = new(
                                    4,
                                    [new(CardRarity.Common, 2, 5, 3), new(CardRarity.Rare, 0, 1, 1)]
                                ),
                            },
                        ],
                    },
                },
                new FreeStoreCardSettingsBuilder
                {
                    component = new FreeStoreCardSettings
                    {
                        _freeStoreCardConfig = new FreeStoreCardConfig
                        {
                            Name = "free_card",
                            _possibleRarity = [new(CardRarity.Common, 3), new(CardRarity.Uncommon, 1)],
                        },
                        _freeCardResetTime = new IntradayTime(4, 0),
                    },
                },
            ],
        };

    /// <summary>The card events, each as its id and its parameters.</summary>
    protected sealed class EventLog : IAnalyticsEventHandler, IEventParameters
    {
        /// <summary>
        /// Holds the parameters of the event being handled and is emptied for each new one, so that
        /// a line never carries over values from the last.
        /// </summary>
        private readonly List<string> _parameters = [];

        public List<string> Logged { get; } = [];

        public AnalyticsMask EventMask => AnalyticsMask.ProductAnalytics;

        public void HandleEvent<T>(T ev)
            where T : IAnalyticsEvent
        {
            // Other analytics events are dropped, so tests can compare the whole log without
            // listing events that have nothing to do with cards, chests or spent gold.
            if (ev is not (CardUpgradedEvent or ChestPurchasedEvent or SpentGoldEvent))
                return;
            _parameters.Clear();
            // The event calls back into the Add overloads below, so the text keeps the order in
            // which the event gives its parameters, for example card_upgrade card_id=income
            // level=2 price=5.
            ev.FillParameters(this);
            Logged.Add($"{ev.ID} {string.Join(' ', _parameters)}");
        }

        public void Add(string name, int value) => _parameters.Add($"{name}={value}");

        public void Add(string name, double value) => _parameters.Add($"{name}={value}");

        public void Add(string name, bool value) => _parameters.Add($"{name}={value}");

        public void Add(string name, string value) => _parameters.Add($"{name}={value}");
    }
}
