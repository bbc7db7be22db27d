using Korvel.Analytics.Events;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Offers.Chains;
using Korvel.Offers.Completions;
using Korvel.Offers.Prices;
using Korvel.Offers.Rewards;
using Korvel.Offers.Triggers;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;

namespace Korvel.Tests.Offers.Chains;

/// <summary>
/// A running game with 100 gold, two rare cards and a common one, an uncommon chest of two commons, and three chains:
/// in the main scope "Alpha" (one hour; free 5 gold, 30 gold for five rare cards, a free chest that does not count,
/// free 1 gold; 1000 gold for the three counted blocks) and the restartable "Beta" (two hours, one free block of 1
/// gold); in the scope "side" the chain "Gamma" (one free block of 2 gold). Each starts when the test fires its trigger.
/// Saving is allowed, and each save notes where Alpha stands.
/// </summary>
public abstract class ChainsWorld : OfferGameWorld
{
    // Made afresh with each test's blueprint, so that no trigger reaches the chains of an earlier test.
    private static (Manual Alpha, Manual Beta, Manual Gamma) _triggers;

    protected static Manual AlphaTrigger => _triggers.Alpha;
    protected static Manual BetaTrigger => _triggers.Beta;
    protected static Manual GammaTrigger => _triggers.Gamma;

    protected readonly EventLog Events = new();

    /// <summary>Alpha's block index and the gold, as each autosave found them.</summary>
    protected readonly List<(int Block, int Gold)> Saves = [];

    protected ChainsWorld()
        : base(Blueprint())
    {
        VelquarinAnalytics.Register(Events);
        StartGame();
    }

    protected ChainOfOffersController Chains { get; private set; } = null!;

    protected ChainOfferInstance Chain(string name) =>
        Chains.GetChainOfferScope(name == "Gamma" ? "side" : "main")!.Instances.Single(chain => chain.ID == name);

    protected ChainOfferStatus Status(string name) =>
        Instance.GetOrAddComponent<ChainOfOffersStatus>().GetOfferStatus(name);

    /// <summary>A new game instance, or one read from <paramref name="saved"/>, with its chains loaded.</summary>
    protected void StartGame(byte[]? saved = null)
    {
        CreateInstance(saved);
        Chains = EntityBindingsUtility.CreateController<ChainOfOffersController>(Instance);
        Game.MessageBroker!.Receive<BeforeSaveMessage>()
            .Subscribe(_ => Saves.Add((Status("Alpha").CurrentBlockIndex, Gold)));
        Chains.Load();
    }

    /// <summary>Unloads the chains as a base's unload does, saves, and starts a game from the bytes.</summary>
    protected void SaveAndLoad(TimeSpan absence = default)
    {
        Chains.Unload();
        StartGame(SaveAndLeave(absence));
    }

    /// <summary>Fires once each time the test calls it.</summary>
    protected sealed class Manual : OfferTrigger
    {
        private readonly Subject<Unit> _events = new();

        public void Fire() => _events.OnNext(Unit.Default);

        public override Observable<Unit> TriggerImplementation() => _events;
    }

    /// <summary>The chain events, each as its id and its parameters.</summary>
    protected sealed class EventLog : IAnalyticsEventHandler, IEventParameters
    {
        private readonly List<string> _parameters = [];

        public List<string> Logged { get; } = [];

        public AnalyticsMask EventMask => AnalyticsMask.ProductAnalytics;

        public void HandleEvent<T>(T ev)
            where T : IAnalyticsEvent
        {
            if (ev is not ChainOfferProgressEvent)
                return;
            _parameters.Clear();
            ev.FillParameters(this);
            Logged.Add($"{ev.ID} {string.Join(' ', _parameters)}");
        }

        public void Add(string name, int value) => _parameters.Add($"{name}={value}");

        public void Add(string name, double value) => _parameters.Add($"{name}={value}");

        public void Add(string name, bool value) => _parameters.Add($"{name}={value}");

        public void Add(string name, string value) => _parameters.Add($"{name}={value}");
    }

    private static ChainOfOffersRewardConfig Block(PriceImplementation price, bool counts, params IReward[] rewards) =>
        new()
        {
            price = price,
            additionalReward = counts,
            rewardList = [.. rewards],
        };

    private static ChainOfOffersConfig Config(string name, Manual trigger, float hours, bool restartable) =>
        new()
        {
            Name = name,
            triggers = new ComplexTrigger { triggers = [trigger] },
            completion = new HoursCompletion { hours = hours },
            restartable = restartable,
        };

    private static EntityBuilder Blueprint()
    {
        _triggers = (new Manual(), new Manual(), new Manual());
        var alpha = Config("Alpha", AlphaTrigger, 1, restartable: false);
        alpha.enableAdditionalReward = true;
        alpha.additionalReward = new GoldReward { amount = 1000 };
        alpha.rewards =
        [
            Block(new FreePrice(), true, new GoldReward { amount = 5 }),
            Block(new GoldPrice { amount = 30 }, true, new CardReward { rarity = CardRarity.Rare, amount = 5 }),
            Block(new FreePrice(), false, new ChestReward { type = ChestType.Uncommon, amount = 1 }),
            Block(new FreePrice(), true, new GoldReward { amount = 1 }),
        ];
        var beta = Config("Beta", BetaTrigger, 2, restartable: true);
        beta.rewards = [Block(new FreePrice(), false, new GoldReward { amount = 1 })];
        var gamma = Config("Gamma", GammaTrigger, 1, restartable: false);
        gamma.rewards = [Block(new FreePrice(), false, new GoldReward { amount = 2 })];
        return new()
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
                            IncomeCard(),
                            new BattleTrophiesCardConfig
                            {
                                Name = "card_trophies",
                                _name = new("Trophies"),
                                _levelData = Levels,
                                _rarity = CardRarity.Rare,
                            },
                            new BountyHuntCardConfig
                            {
                                Name = "card_bounty",
                                _name = new("Bounty"),
                                _levelData = Levels,
                                _rarity = CardRarity.Rare,
                            },
                        ],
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
                                Name = "chest_uncommon",
                                _chestType = ChestType.Uncommon,
                                _foldersSettings = new(2, [new(CardRarity.Common, 2, 2, 1)]),
                            },
                        ],
                    },
                },
                new ChainOfOffersSettingsBuilder
                {
                    component = new ChainOfOffersSettings
                    {
                        configsContainer = new ChainOfOffersConfigContainer { Name = "main", configs = [alpha, beta] },
                        additionalContainers = [new ChainOfOffersConfigContainer { Name = "side", configs = [gamma] }],
                    },
                },
            ],
        };
    }
}
