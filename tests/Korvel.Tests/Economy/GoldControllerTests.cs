/*
 * Tests the gold balance: adding, spending, saving, and the prices that depend on it. The
 * constructor seeds an entity with 40 gold, binds the controller to it, publishes the controller
 * through Game and listens on two channels. Balance messages collect in _messages and analytics
 * events in GoldEvents, so a test can tell a change that was announced from one that was also
 * logged. The price tests watch affordability follow the same balance.
 */
using Korvel.Analytics.Events;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy;

public class GoldControllerTests : EngineTest
{
    private readonly List<GoldBalanceMessage> _messages = [];
    private readonly GoldEvents _events = new();
    private readonly GoldController _gold = new();

    public GoldControllerTests()
    {
        App.MessageBroker.Receive<GoldBalanceMessage>().Subscribe(_messages.Add);
        var entity = new Entity();
        entity.AddInstanceComponent(TypeAlias.GoldStatusComponent, new GoldStatusComponent { gold = 40 });
        _gold.SetEntity(entity);
        // GoldPriceInfo is built from an amount alone and gets no controller, so the balance has
        // to be reachable from outside it.
        Game.GoldController = _gold;
        VelquarinAnalytics.Register(_events);
    }

    [Fact]
    public void Added_gold_is_announced_with_its_delay_and_bought_gold_is_counted_apart()
    {
        // Of the three calls, 60 raises 40 to 100 and counts as bought. Zero changes nothing but
        // is still announced, with the default delay of -1, and logged. The negative amount is
        // dropped without message or event.
        _gold.AddGold(60, realMoney: true, delayToUIUpdate: 1.15f);
        _gold.AddGold(0, realMoney: false);
        _gold.AddGold(-5, realMoney: true);

        Assert.Equal(100, _gold.Gold.CurrentValue);
        Assert.Equal(60, _gold.TotalGoldFromRealMoney);
        Assert.Equal([(100, 1.15f), (100, -1f)], _messages.Select(m => (m.gold, m.delayToUIUpdate)));
        Assert.Equal(["gold_received source=paid count=60", "gold_received source=free count=0"], _events.Logged);
    }

    [Fact]
    public void Spending_more_than_the_balance_or_a_negative_amount_changes_nothing()
    {
        _gold.SpendGold(41, GoldSink.Chest);
        _gold.SpendGold(-1, GoldSink.Chest);
        Assert.Empty(_messages);
        Assert.Equal(40, _gold.GoldLeft);

        // Spending zero announces the unchanged 40 but logs no event, which is why two messages
        // stand against one logged spend below.
        _gold.SpendGold(0, GoldSink.CardLevelUp);
        Assert.True(_gold.CanSpend(40));
        _gold.SpendGold(40, GoldSink.SpeedUpConstruction);

        Assert.Equal(0, _gold.Gold.CurrentValue);
        Assert.False(_gold.CanSpend(1));
        Assert.Equal([40, 0], _messages.Select(m => m.gold));
        Assert.Equal(["gold_spent purpose=SpeedUpConstruction count=40"], _events.Logged);
    }

    /// <summary>
    /// The same bytes are read under different versions, so the version alone makes the difference:
    /// up to 1005 the stored 37 is multiplied by five to 185. The gold bought with real money stays
    /// 9 in each case.
    /// </summary>
    [Theory]
    [InlineData(1005, 185)]
    [InlineData(1006, 37)]
    [InlineData(10000, 37)]
    public void Saves_up_to_version_1005_held_gold_in_fifths(int version, int loaded)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        new GoldStatusComponent { gold = 37, TotalGoldFromRealMoney = 9 }.SaveBinary(
            writer,
            SerializationContext.File()
        );
        stream.Position = 0;

        var status = new GoldStatusComponent();
        status.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, version));

        Assert.Equal((loaded, 9), (status.gold, status.TotalGoldFromRealMoney));
        Assert.Equal(37, ((GoldStatusComponent)new GoldStatusComponent { gold = 37 }.Clone()).gold);
    }

    [Fact]
    public void A_gold_price_is_affordable_exactly_while_the_balance_covers_it()
    {
        // The price is one above the starting 40. Adding one gold makes it affordable at exactly
        // 41, and spending one takes that away again.
        var price = new GoldPriceInfo(41);
        Assert.Equal(("Gold", 41d, false), (price.CurrencyCode, price.Price, price.Free));
        Assert.False(price.IsAffordable.CurrentValue);

        _gold.AddGold(1, realMoney: false);
        Assert.True(price.IsAffordable.CurrentValue);

        _gold.SpendGold(1, GoldSink.Chest);
        Assert.False(price.IsAffordable.CurrentValue);

        var flips = 0;
        price.IsAffordable.Subscribe(_ => flips++);
        price.AffordabilityChecker.Dispose();
        _gold.AddGold(10, realMoney: false);
        // The single count is the current value delivered on subscribing. The later 10 gold would
        // cover the price, but the disposed checker no longer reports it.
        Assert.Equal(1, flips);
    }

    [Fact]
    public void Free_and_unavailable_prices_hold_their_flags()
    {
        Assert.True(new FreePriceInfo().IsAffordable.CurrentValue);
        Assert.True(new FreePriceInfo().Free);
        var notAvailable = new NotAvailablePriceInfo();
        Assert.Equal(
            ("N/A", false, false),
            (notAvailable.CurrencyCode, notAvailable.Free, notAvailable.IsAffordable.CurrentValue)
        );
        // The game's own code for cash is recognized, while the real currency code is not.
        Assert.True(ProjectCurrencyCodes.IsProjectCurrencyCode("Dollars"));
        Assert.False(ProjectCurrencyCodes.IsProjectCurrencyCode("USD"));
    }

    /// <summary>A back-end that writes down the gold events it is sent, with their own parameters.</summary>
    private sealed class GoldEvents : IAnalyticsEventHandler, IEventParameters
    {
        /// <summary>
        /// Buffer for the event being handled. It is cleared before each fill, or parameters of an
        /// earlier event would leak into the next line.
        /// </summary>
        private readonly List<string> _parameters = [];

        public List<string> Logged { get; } = [];

        public AnalyticsMask EventMask => AnalyticsMask.ProductAnalytics;

        public void HandleEvent<T>(T ev)
            where T : IAnalyticsEvent
        {
            if (ev is not (ReceivedGoldEvent or SpentGoldEvent))
                return;
            _parameters.Clear();
            // The event calls back into the Add overloads below, so the parameters appear in the
            // order the event supplies them.
            ev.FillParameters(this);
            Logged.Add($"{ev.ID} {string.Join(' ', _parameters)}");
        }

        public void Add(string name, int value) => _parameters.Add($"{name}={value}");

        public void Add(string name, double value) => _parameters.Add($"{name}={value}");

        public void Add(string name, bool value) => _parameters.Add($"{name}={value}");

        public void Add(string name, string value) => _parameters.Add($"{name}={value}");
    }
}
