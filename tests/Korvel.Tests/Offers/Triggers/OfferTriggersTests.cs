/*
 * Checks when offer triggers let an event through and when the conditions behind them hold. Manual
 * and Fixed replace real events and conditions with ones the test controls, Conditions builds
 * lists of them from a short notation, and Fired counts what a stream emits while an action runs.
 * The gold tests subscribe to real triggers and move the balance of the running game. The base and
 * date tests ask a condition directly, after setting the current base or building dates around the
 * game's clock.
 */
using Korvel.Bases.Centers;
using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Offers.Chains;
using Korvel.Offers.Triggers;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.Triggers;

public sealed class OfferTriggersTests : CenterWorldTest
{
    private sealed class Fixed(bool value) : OfferTriggerCondition
    {
        public override bool IsTrue() => value;
    }

    /// <summary>Fires once each time the test calls it.</summary>
    private sealed class Manual : OfferTrigger
    {
        public readonly Subject<Unit> Events = new();

        public override Observable<Unit> TriggerImplementation() => Events;
    }

    /// <summary>
    /// The subscription lasts just as long as the action, so events before or after it are not
    /// counted, and an event must arrive while the action runs.
    /// </summary>
    private static int Fired(Observable<Unit> stream, Action act)
    {
        var fired = 0;
        using var sub = stream.Subscribe(_ => fired++);
        act();
        return fired;
    }

    /// <summary>
    /// Words are split at spaces, T holds and any other word fails, and brackets make one group.
    /// "[T,F] T" gives two conditions, a group of true and false and a single true. A group may not
    /// contain spaces, because the split at spaces comes first.
    /// </summary>
    private static List<OfferTriggerCondition> Conditions(string written) =>
        [
            .. written
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    word.StartsWith('[')
                        ? (OfferTriggerCondition)
                            new GroupCondition
                            {
                                conditions =
                                [
                                    .. word.Trim('[', ']')
                                        .Split(',', StringSplitOptions.RemoveEmptyEntries)
                                        .Select(b => new Fixed(b == "T")),
                                ],
                            }
                        : new Fixed(word == "T")
                ),
        ];

    [Theory]
    [InlineData(false, "F", 1, 0)]
    [InlineData(true, "", 1, 1)]
    [InlineData(true, "F", 0, 0)]
    [InlineData(true, "F T", 1, 1)]
    [InlineData(true, "[T,F]", 0, 0)]
    [InlineData(true, "[T,T]", 1, 1)]
    [InlineData(true, "[T,F] T", 1, 1)]
    [InlineData(true, "[] F", 1, 1)]
    public void A_trigger_passes_an_event_when_any_condition_holds_and_a_group_needs_all(
        bool useConditions,
        string conditions,
        int expected,
        int expectedComplex
    )
    {
        // "F" passes with the flag off because the conditions are not consulted. With it on, an
        // empty list lets the event through, and "[] F" passes because a group without members
        // holds.
        var trigger = new Manual { useConditions = useConditions, conditions = Conditions(conditions) };
        Assert.Equal(expected, Fired(trigger.Trigger(), () => trigger.Events.OnNext(Unit.Default)));

        // A complex trigger tests its own conditions on every event, with no flag to switch them off.
        var inner = new Manual();
        var complex = new ComplexTrigger { triggers = [inner], conditions = Conditions(conditions) };
        Assert.Equal(expectedComplex, Fired(complex.Trigger, () => inner.Events.OnNext(Unit.Default)));
    }

    [Fact]
    public void A_complex_trigger_without_triggers_never_fires()
    {
        var complex = new ComplexTrigger();
        Assert.False(complex.HasTrigger);
        Assert.Equal(0, Fired(complex.Trigger, () => Step(3)));
    }

    [Theory]
    [InlineData(120, -50, 1, 1)]
    [InlineData(300, -50, 1, 0)]
    [InlineData(120, 30, 0, 0)]
    public void Spending_gold_fires_the_currency_triggers_and_a_low_balance_fires_the_drop(
        int start,
        int change,
        int used,
        int dropped
    )
    {
        var gold = Game.GameInstanceController!.GoldController;
        // Brings the balance to the start value whatever the world began with, by a negative
        // amount if needed. It comes before the subscriptions, so this change is not counted.
        gold.AddGold(start - gold.GoldLeft, false);
        var usedTrigger = new CurrencyUsedTrigger { currency = Currency.Gold };
        var droppedTrigger = new ResourceLevelHasDroppedTrigger { currency = Currency.Gold, minAmount = 100 };
        var fired = new List<int>();
        using var a = usedTrigger.Trigger().Subscribe(_ => fired.Add(1));
        using var b = droppedTrigger.Trigger().Subscribe(_ => fired.Add(2));

        // From 120, spending 50 leaves 70, below the minimum of 100, so both triggers fire. From
        // 300 it leaves 250 and only the use counts. Gaining 30 fires neither.
        if (change < 0)
            gold.SpendGold(-change, GoldSink.ChainOffer);
        else
            gold.AddGold(change, false);

        Assert.Equal(used, fired.Count(f => f == 1));
        Assert.Equal(dropped, fired.Count(f => f == 2));
    }

    [Fact]
    public void Only_cash_and_gold_have_currency_triggers()
    {
        var trigger = new CurrencyUsedTrigger { currency = Currency.PigBank };
        Assert.Equal("CurrencyUsedTrigger is not supported for PigBank. Only Cash and Gold.", trigger.Validate());
        Assert.Null(new CurrencyUsedTrigger { currency = Currency.Cash }.Validate());
        // The exception comes from the call itself, before anyone subscribes to the stream.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => trigger.TriggerImplementation());
        Assert.Equal("currency", error.ParamName);
    }

    [Theory]
    [InlineData(false, "Center1")]
    [InlineData(true, "Center1 Center2")]
    public void The_target_center_is_the_first_base_or_any_after_it(bool passAfter, string passing)
    {
        CreateCenters();
        var condition = new TargetCenterCondition { centerNumber = 1, passAfter = passAfter };
        // Without a current base the condition is false and does not throw.
        Game.CurrentCenter = null;
        Assert.False(condition.IsTrue());

        var passed = new List<string>();
        // Center0 lies before the target and fails either way; Center2 passes only with passAfter.
        foreach (var type in (CenterType[])[CenterType.Center0, CenterType.Center1, CenterType.Center2])
        {
            Game.CurrentCenter = Center(type);
            if (condition.IsTrue())
                passed.Add(type.ToString());
        }
        Assert.Equal(passing, string.Join(' ', passed));
    }

    /// <summary>
    /// The offset is added to a real date before it is taken apart, so a day before or after the
    /// end of a month or year comes out right.
    /// </summary>
    private static Date Day(int offset)
    {
        var day = App.Time.Date.AddDays(offset);
        return new Date
        {
            year = day.Year,
            month = day.Month,
            day = day.Day,
        };
    }

    [Theory]
    [InlineData(CompareType.Less, 0, 0, true)]
    [InlineData(CompareType.Less, 1, 0, false)]
    [InlineData(CompareType.Equals, 0, 0, true)]
    [InlineData(CompareType.Equals, -1, 0, false)]
    [InlineData(CompareType.More, 1, 0, true)]
    [InlineData(CompareType.More, 0, 0, false)]
    [InlineData(CompareType.Range, -1, 1, true)]
    [InlineData(CompareType.Range, 1, 2, false)]
    public void The_date_conditions_follow_the_server_clock_from_each_day_s_midnight(
        CompareType compare,
        int day,
        int finish,
        bool expected
    )
    {
        // Today's midnight is already behind the clock, so Less holds for offset 0, and Equals
        // holds too because it matches the whole day. More needs a later day. Range reads the
        // start and finish: -1 to 1 encloses now, 1 to 2 has not begun.
        var condition = new CompareDateCondition
        {
            compareType = compare,
            date = Day(day),
            startDate = Day(day),
            finishDate = Day(finish),
        };
        Assert.Equal(expected, condition.IsTrue());
        Assert.True(new DayOfWeekCondition { day = App.Time.DayOfWeek }.IsTrue());
        // The following day always has another weekday, so this must fail whatever day the test
        // runs on.
        Assert.False(new DayOfWeekCondition { day = App.Time.AddDays(1).DayOfWeek }.IsTrue());
    }
}
