/*
 * Checks how a value travels from a reference on a parent object to the widgets below it. A
 * requester on the widget looks up the hierarchy for a reference of its kind, and the handler
 * beside it shows whatever is set there. Tests put references on _entry or its child _row, build
 * widgets beneath with Widget or Bind, and call Step so that the binding happens before a value is
 * set. The later tests cover composites that feed further references, changing amounts, and prices
 * with their panels and affordability.
 */
using Korvel.Economy.Prices;
using Korvel.Tests.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Prices;

namespace Korvel.Tests.Ui.Displayables;

public class DisplayableContentTests : EngineTest
{
    /// <summary>
    /// Parent of _row. xUnit creates the class anew for each test, so both objects start without
    /// components.
    /// </summary>
    private readonly SceneObject _entry;
    private readonly SceneObject _row;

    public DisplayableContentTests()
    {
        _entry = RectTransform.NewObject("Entry").Spawn();
        _row = RectTransform.NewObject("Row").Spawn(_entry.Transform);
    }

    [Fact]
    public void A_widget_binds_to_the_nearest_reference_above_its_own_object()
    {
        // Three references compete: far on the grandparent, near on the parent and own on the
        // widget itself. Setting own and far leaves Requested null, so near alone is bound.
        var far = _entry.Add(new TitleReference());
        var near = _row.Add(new TitleReference());
        var (handler, text) = Widget<TitleHandler, TitleRequester, Title>(_row, h => h._text);
        var own = handler.SceneObject.Add(new TitleReference());
        Step();

        own.Set(new Title("Own"));
        far.Set(new Title("Far"));
        Assert.Null(handler.Requested);

        near.Set(new Title("Kitchen"));
        Assert.Equal(("Kitchen", true), (text.Text, text.Enabled));
    }

    [Fact]
    public void The_same_value_set_twice_is_shown_twice_but_written_again_not_at_all()
    {
        var reference = _row.Add(new DescriptionReference());
        var (handler, text) = Widget<CountingDescription, DescriptionRequester, Description>(_row, h => h._text);
        Step();
        var description = new Description("Hot meals");

        // Each Set counts as a showing, even with the same object, which gives 2. Writing the same
        // object straight to Reference.Value is no change for the property, so the count stays
        // there.
        reference.Set(description);
        reference.Set(description);
        reference.Reference.Value = description;

        Assert.Equal((2, "Hot meals"), (handler.Shown, text.Text));
    }

    [Fact]
    public void A_title_never_set_leaves_its_text_switched_off()
    {
        _row.Add(new TitleReference());
        var (_, text) = Widget<TitleHandler, TitleRequester, Title>(_row, h => h._text);
        Step();
        // The reference exists but holds no value, so the label is disabled rather than left with
        // stale or empty text.
        Assert.False(text.Enabled);
    }

    [Fact]
    public void A_widget_with_no_reference_above_logs_and_shows_nothing()
    {
        var (handler, _) = Widget<AmountHandler, AmountRequester, Amount>(_row, h => h._text);
        Step();
        // The error has been logged during the step above. The message names the widget's object
        // and the value type it was looking for.
        ExpectError("No handler appears to be up the hierarchy for Widget Amount");
        Assert.Null(handler.Requested);
    }

    [Fact]
    public void A_disabled_reference_is_passed_over_for_one_further_up()
    {
        // The nearer reference on _row is disabled, so the search goes on to _entry. The amount is
        // written without group separators, unlike the game price further down.
        var above = _entry.Add(new AmountReference());
        _row.Add(new AmountReference()).Enabled = false;
        var (_, text) = Widget<AmountHandler, AmountRequester, Amount>(_row, h => h._text);
        Step();
        above.Set(new Amount(1234567));
        Assert.Equal("1234567", text.Text);
    }

    /// <summary>
    /// Only the positive value needs a sign added: 12 becomes "+12%", zero stays bare, and -5
    /// brings its own minus.
    /// </summary>
    [Theory]
    [InlineData(12, "+12%")]
    [InlineData(0, "0%")]
    [InlineData(-5, "-5%")]
    public void A_percentage_carries_its_sign(int value, string shown)
    {
        var reference = _row.Add(new PercentDeltaReference());
        var (_, text) = Widget<PercentDeltaHandler, PercentDeltaRequester, PercentDelta>(_row, h => h._text);
        Step();
        reference.Set(new PercentDelta(value));
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void A_record_gives_each_part_by_its_own_kind_and_a_composite_splits_into_its_parts()
    {
        var record = new DisplayableElementsCollection();
        record.Add(new Description("Only a description"));
        // Asking for a kind that was never added gives null, while adding a second element of a
        // kind already held throws, even if its content differs.
        Assert.Null(record.GetElement<Title>());
        Assert.Throws<ArgumentException>(() => record.Add(new Description("Again")));

        // The composite sits on _entry. The splitter on _row requests it and passes its two halves
        // to the icon and amount references on that same row, from where the Amount widget below
        // picks up the 40.
        var composite = _entry.Add(new IconAmountReference());
        var splitter = _row.Add(new CompositeDisplayableHandler<IconAmount, Icon, Amount>());
        splitter._requester = _row.Add(new IconAmountRequester());
        var icons = _row.Add(new IconReference());
        var amounts = _row.Add(new AmountReference());
        (splitter._firstElement, splitter._secondElement) = (icons, amounts);
        var (_, text) = Widget<AmountHandler, AmountRequester, Amount>(_row, h => h._text);
        Step();

        composite.Set(new IconAmount(new(new Icon(null!), new Amount(40))));
        Assert.Equal("40", text.Text);
        // Setting the composite to null does not clear its parts: the amount reference still holds
        // 40.
        composite.Set(null);
        Assert.Equal(40, amounts.Reference.Value!.Content);
    }

    /// <summary>
    /// Toward zero differs from rounding down for negatives: -2.7 gives "-2", where a floor would
    /// give "-3".
    /// </summary>
    [Theory]
    [InlineData(3.9f, "3")]
    [InlineData(-2.7f, "-2")]
    public void A_changing_amount_is_shown_in_whole_units_cut_toward_zero(float value, string shown)
    {
        var display = _row.Add(new ReactiveFloatDisplay { _text = _row.Add(new Label()) });
        var property = new ReactiveProperty<float>(0);
        display.Show(property);
        property.Value = value;
        Assert.Equal(shown, display._text!.Text);
        // Hide must end the subscription to the property; the 8 written afterwards leaves the old
        // text standing.
        display.Hide();
        property.Value = 8;
        Assert.Equal(shown, display._text!.Text);
    }

    [Fact]
    public void A_price_shows_the_panels_of_its_kind_and_its_amount()
    {
        var reference = _row.Add(new PriceReference());
        // The order Free, Game, Real is the order of the flags in the assertions below, so [false,
        // true, false] means that only the game currency panel is on.
        var panels = new[] { Child("Free"), Child("Game"), Child("Real") };
        var switcher = Bind(
            new PanelsSwitcherDependingOnPriceType
            {
                _freeTextPanelElements = [panels[0]],
                _gameCurrencyPricePanelElements = [panels[1]],
                _realMoneyPricePanelElements = [panels[2]],
            }
        );
        HudHelper.Spawn();
        var game = Bind(
            new GameCurrencyPricePanel
            {
                _priceText = Child("GameText").Add(new Label()),
                _currencyIcon = Child("GameIcon").Add(new Image()),
            }
        );
        var real = Bind(new RealMoneyPricePanel { _priceText = Child("RealText").Add(new Label()) });
        Step();

        // A GOLD price counts as game currency: its panel goes on, 12500 is grouped as "12,500",
        // and the icon is the very sprite held by HudHelper.
        reference.Set(new Price(new HandPrice(new HandChecker(), ProjectCurrencyCodes.GOLD, 12500)));
        Assert.Equal([false, true, false], panels.Select(panel => panel.ActiveSelf));
        Assert.Equal("12,500", game._priceText!.Text);
        Assert.Same(HudHelper.Gold, game._currencyIcon!.Sprite);

        // An unavailable price is shown on the real money panel, with "0.01 N/A" as its text, and
        // not on a panel of its own.
        reference.Set(new Price(new NotAvailablePriceInfo()));
        Assert.Equal([false, false, true], panels.Select(panel => panel.ActiveSelf));
        Assert.Equal("0.01 N/A", real._priceText!.Text);

        reference.Set(new Price(new FreePriceInfo()));
        Assert.Equal([true, false, false], panels.Select(panel => panel.ActiveSelf));
        _ = switcher;

        // A store product is written as the store writes it; any other price by its amount and currency.
        reference.Set(new Price(RealMoneyPriceInfo.RegularProduct(new(true, "chest", 4.99m, "USD", "$4.99", ""))));
        Assert.Equal("$4.99", real._priceText!.Text);
        // Amounts drop needless decimals, so 2.0 reads "2 USD", and 0.004 appears as 0.01 rather
        // than as nothing.
        foreach (var (amount, shown) in new[] { (4.5, "4.5 USD"), (2.0, "2 USD"), (0.004, "0.01 USD") })
        {
            reference.Set(new Price(new HandPrice(new HandChecker(), "USD", amount)));
            Assert.Equal(shown, real._priceText!.Text);
        }
    }

    [Fact]
    public void An_entry_is_recoloured_as_its_price_becomes_affordable()
    {
        var reference = _row.Add(new PriceReference());
        var looks = new List<string>();
        var yes = _row.Add(
            new EventExecutionerComponent { _event = new AuthoredEvent().Add(looks, l => l.Add("yes")) }
        );
        var no = _row.Add(new EventExecutionerComponent { _event = new AuthoredEvent().Add(looks, l => l.Add("no")) });
        Bind(new PriceAffordabilityHandler { _affordableExecutioner = yes, _notAffordableExecutioner = no });
        Step();
        var checker = new HandChecker();

        reference.Set(new Price(new HandPrice(checker, ProjectCurrencyCodes.SOFT, 5)));
        // No new price is set here. The checker's change alone must bring the second look, so the
        // handler has to keep listening to the price it was given.
        checker.Set(true);

        Assert.Equal(["no", "yes"], looks);
    }

    /// <summary>
    /// Builds a child of parent that carries a label, a handler and its requester.
    /// RequestedHandler&lt;T&gt; offers no common text field, so _text is set by reflection; this
    /// works only for handlers with a public field of that name, inherited ones included. The text
    /// function then confirms that the same label arrived. Call Step afterwards to let it bind.
    /// </summary>
    private (THandler Handler, Label Text) Widget<THandler, TRequester, T>(
        SceneObject parent,
        Func<THandler, Label?> text
    )
        where THandler : RequestedHandler<T>, new()
        where TRequester : Requester<T>, new()
    {
        var widget = RectTransform.NewObject("Widget").Spawn(parent.Transform);
        var label = widget.Add(new Label());
        var handler = widget.Add(new THandler());
        handler._requester = widget.Add(new TRequester());
        typeof(THandler).GetField("_text")!.SetValue(handler, label);
        Assert.Same(label, text(handler));
        return (handler, label);
    }

    /// <summary>
    /// Puts a ready-made price handler on its own child of _row, gives it a requester and returns
    /// it, so the caller can go on reading its fields.
    /// </summary>
    private T Bind<T>(T handler)
        where T : PriceHandler
    {
        var widget = RectTransform.NewObject(typeof(T).Name).Spawn(_row.Transform);
        widget.Add(handler)._requester = widget.Add(new PriceRequester());
        return handler;
    }

    private SceneObject Child(string name) => RectTransform.NewObject(name).Spawn(_row.Transform);

    /// <summary>
    /// Counts how often a non-null value is shown, after the normal display has run, which the text
    /// alone could not reveal for equal values.
    /// </summary>
    private sealed class CountingDescription : DescriptionHandler
    {
        public int Shown { get; private set; }

        protected override void OnValueSetNotNull(Description value)
        {
            base.OnValueSetNotNull(value);
            Shown++;
        }
    }

    private sealed class HandPrice(HandChecker checker, string currency, double price)
        : PriceInfo(checker, price, currency, false);

    /// <summary>
    /// Lets a test decide affordability by hand. Set writes the checker's reactive value, and no
    /// balance or price takes part in it.
    /// </summary>
    private sealed class HandChecker() : AffordabilityChecker(5)
    {
        public void Set(bool affordable) => IsAffordableInternal.Value = affordable;
    }
}
