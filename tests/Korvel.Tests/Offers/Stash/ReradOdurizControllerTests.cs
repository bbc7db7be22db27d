/*
 * Drives the stash controller of a running game world through a stash's life: a trigger starts it,
 * claimed quests fill it, and a purchase or an expired timer ends it. The tests combine Fire,
 * ClaimQuests and RunOut, which act through the game's triggers, messages and clock, and then read
 * the outcome through Stash and Status. A stash must be current before claims count, and full
 * before RunOut can end it. The last two tests pass the status through its binary form with Save
 * and Load, once to resume after a long absence and once to pin the byte layout.
 */
using Korvel.Core.Serialization;
using Korvel.Economy.Money;
using Korvel.Offers.InApps;
using Korvel.Offers.Stash;
using Korvel.Offers.Triggers;
using Korvel.Quests.Model;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.Stash;

/// <summary>
/// Two gold stashes of 40 a quest, buyable from 200 and full at 300, living 48 hours full, each with a trigger the test
/// fires: "repeated" may come back after running out unbought, with a cooldown of 24 hours; "once" may not, and has a
/// cooldown of 12.
/// </summary>
public sealed class ReradOdurizControllerTests : CenterWorldTest
{
    /// <summary>Fires each time the test calls it.</summary>
    private sealed class Manual : OfferTrigger
    {
        public readonly Subject<Unit> Events = new();

        public override Observable<Unit> TriggerImplementation() => Events;
    }

    /// <summary>
    /// The threshold of 200, the maximum of 300 and the 48 hours are not set here, so they come
    /// from the config's own defaults; changing those defaults changes the numbers the tests
    /// expect.
    /// </summary>
    private static ReradOdurizConfig Config(string name, LimitMode mode, int cooldown) =>
        new()
        {
            Name = name,
            amountOfResourcesForAction = 40,
            limitMode = mode,
            cooldownTimeInHours = cooldown,
            purchaseConfig = new ReradOdurizPurchaseConfig { Name = name },
            triggers = new ComplexTrigger { triggers = [new Manual()] },
        };

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with both stashes unused and
    /// with triggers of its own.
    /// </summary>
    public ReradOdurizControllerTests()
        : base([
            new ReradOdurizSettingsBuilder
            {
                component = new()
                {
                    configsContainer = new()
                    {
                        configs = [Config("repeated", LimitMode.Repeated, 24), Config("once", LimitMode.OneTime, 12)],
                    },
                },
            },
        ])
    {
        new SceneObject("Time").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        Game.TimeSystem.RunTime();
        // The configs are read back by position, so this relies on the order of the list above:
        // "repeated" first, "once" second.
        var configs = Game.GameInstanceController!.Entity.GetStaticComponent<ReradOdurizSettings>()!.Configs;
        (Repeated, Once) = (configs[0], configs[1]);
    }

    private ReradOdurizConfig Repeated { get; }
    private ReradOdurizConfig Once { get; }
    /// <summary>
    /// The cast and the index hold because Config gives each stash exactly one trigger, a Manual.
    /// </summary>
    private Manual RepeatedTrigger => (Manual)Repeated.triggers.triggers[0];
    private Manual OnceTrigger => (Manual)Once.triggers.triggers[0];

    /// <summary>The full stash's two days pass.</summary>
    private void RunOut()
    {
        // The extra second puts the clock past the finish time instead of exactly on it; the steps
        // then let the game act on it.
        Clock.Skip(TimeSpan.FromHours(48) + TimeSpan.FromSeconds(1));
        Step(2);
    }

    private static ReradOdurizController Stash => Game.ReradOdurizController!;

    private static ReradOdurizStatus Status =>
        Game.GameInstanceController!.Entity.GetOrAddComponent<ReradOdurizStatus>();

    /// <summary>
    /// Each message is worth 40 to a current stash that has room. The same quest object is
    /// published every time, so repeated claims of one quest count too.
    /// </summary>
    private static void ClaimQuests(int count)
    {
        var quest = new Quest { Name = "c1_test_quest" };
        for (var i = 0; i < count; i++)
            App.MessageBroker.Publish(new QuestRewardClaimedMessage(quest));
    }

    /// <summary>A base loads, the stash's triggers are listened to, and the one asked for fires.</summary>
    private void Fire(Manual trigger)
    {
        // Unloading first lets a test call this more than once. The event must come after the
        // load, because a Subject does not replay it to those who subscribe later.
        Stash.UnloadGameHandler();
        Stash.LoadGameHandler();
        trigger.Events.OnNext(Unit.Default);
    }

    [Fact]
    public void Claimed_quests_fill_the_stash_to_its_maximum_which_starts_its_two_days()
    {
        Fire(RepeatedTrigger);
        Assert.Same(Repeated, Stash.CurrentOffer);
        Assert.True(Stash.IsOfferActive.CurrentValue);

        // 5 × 40 is exactly the 200 a purchase needs, which is still short of full, so no timer
        // runs yet.
        ClaimQuests(5);
        Assert.Equal(200, Stash.AmountOfResources);
        Assert.True(Stash.CanBuyCurrentOffer());
        Assert.Null(Stash.DeathTimer);

        // Three more claims would make 320; the content stops at 300, and reaching it starts the
        // timer.
        ClaimQuests(3);
        Assert.Equal(300, Stash.AmountOfResources);
        var timer = Assert.IsType<SimpleTimer>(Stash.DeathTimer);
        Assert.Equal(TimeSpan.FromHours(48), timer.FinishTime - timer.StartTime);

        // Claims on a full stash neither add to it nor restart its two days: the timer is still
        // the same object.
        ClaimQuests(2);
        Assert.Equal(300, Stash.AmountOfResources);
        Assert.Same(timer, Stash.DeathTimer);

        // The second trigger finds a stash current.
        OnceTrigger.Events.OnNext(Unit.Default);
        Assert.Same(Repeated, Stash.CurrentOffer);
    }

    [Fact]
    public void A_full_stash_runs_out_unbought_when_its_time_is_up()
    {
        Fire(RepeatedTrigger);
        // Eight claims are the fewest that fill a stash: seven give 280, and the eighth is cut
        // from 320 to 300.
        ClaimQuests(8);
        var finish = Stash.DeathTimer!.FinishTime;

        RunOut();

        Assert.Null(Stash.CurrentOffer);
        Assert.False(Stash.IsOfferActive.CurrentValue);
        Assert.Equal((0, 0), (Status.CurrentOfferId, Status.AmountOfResources));
        Assert.True(Stash.OfferIsComplete(Repeated, false));
        // The ending is dated by the timer's finish, not by the moment it was noticed, which
        // RunOut places at least a second later.
        Assert.Equal(finish, Stash.GetCompletedOfferFinishTime(Repeated));
        ClaimQuests(1);
        Assert.Equal(0, Stash.AmountOfResources);
    }

    /// <summary>
    /// The "repeated" stash runs out unbought, or is bought, and then the hours pass before each trigger fires. The
    /// cooldown runs from the latest ending of any stash, with the cooldown of the stash that would start.
    /// </summary>
    [Theory]
    [InlineData(false, "repeated", 23, false)]
    [InlineData(false, "repeated", 25, true)]
    [InlineData(false, "once", 13, true)]
    [InlineData(true, "repeated", 100, false)]
    [InlineData(true, "once", 11, false)]
    [InlineData(true, "once", 13, true)]
    public void What_ended_decides_which_stash_may_start_and_when(bool bought, string next, int hoursLater, bool starts)
    {
        Fire(RepeatedTrigger);
        ClaimQuests(8);
        if (bought)
            Stash.BuyCurrentOffer();
        else
            RunOut();
        Assert.Null(Stash.CurrentOffer);

        // Running out and 23 more hours is inside the 24 of "repeated", while 25 is outside.
        // "once" needs 12, so 11 is too soon and 13 is enough. The row with 100 hours is far past
        // any cooldown, so there it is the purchase itself that bars "repeated".
        Clock.Skip(TimeSpan.FromHours(hoursLater));
        Fire(next == "once" ? OnceTrigger : RepeatedTrigger);

        Assert.Equal(starts ? next : null, Stash.CurrentOffer?.Name);
    }

    [Fact]
    public void A_stash_that_ran_out_once_never_starts_again()
    {
        Fire(OnceTrigger);
        ClaimQuests(8);
        RunOut();
        // Thirty days are far beyond the 12-hour cooldown, so the cooldown cannot be what stops
        // the second start.
        Clock.Skip(TimeSpan.FromDays(30));

        Fire(OnceTrigger);

        Assert.Null(Stash.CurrentOffer);
    }

    [Fact]
    public void The_product_pays_the_stash_out_as_gold_and_a_stash_bought_a_while_ago_passes_its_condition()
    {
        var product = Repeated.purchaseConfig!;
        var gold = Game.GoldController.GoldLeft;
        // With no stash current the product has nothing to pay out and reports failure.
        Assert.False(product.TryApplyPurchase());

        Fire(RepeatedTrigger);
        // 6 × 40 = 240 lies between the 200 and the 300, which shows that the payout is the actual
        // content and not the maximum.
        ClaimQuests(6);
        Assert.True(product.TryApplyPurchase());

        Assert.Equal(gold + 240, Game.GoldController.GoldLeft);
        Assert.Null(Stash.CurrentOffer);
        Assert.True(Stash.OfferIsComplete(Repeated, true));
        var boughtAfter12 = new OfferResultCondition
        {
            reradOdurizOffer = Repeated,
            wasPurchased = true,
            cooldownInHours = 12,
        };
        // Here wasPurchased is left unset, so the condition asks for an unbought ending. With a
        // cooldown of 0, the kind of ending is what makes it fail.
        var ranOut = new OfferResultCondition { reradOdurizOffer = Repeated, cooldownInHours = 0 };
        Clock.Skip(TimeSpan.FromHours(11));
        Assert.False(boughtAfter12.IsTrue());
        Clock.Skip(TimeSpan.FromHours(2));
        Assert.True(boughtAfter12.IsTrue());
        Assert.False(ranOut.IsTrue());
    }

    [Fact]
    public void A_cash_stash_pays_into_the_current_base()
    {
        // This config is not among the settings' two and has no trigger, so it is started directly
        // with force.
        var cash = new ReradOdurizConfig
        {
            Name = "cash",
            resourcesType = Currency.Cash,
            amountOfResourcesForAction = 40,
        };
        // The bases must exist and one must be visited before CurrentCenter can be read, since its
        // money controller receives the payout.
        CreateCenters();
        Visit(Korvel.Bases.Centers.CenterType.Center1);
        var money = Game.CurrentCenter!.MoneyController;
        var before = money.Money.CurrentValue;
        Stash.TryStartOffer(cash, true);
        ClaimQuests(2);

        Assert.True(new ReradOdurizPurchaseConfig { Name = "cash" }.TryApplyPurchase());

        Assert.Equal(before + 80, money.Money.CurrentValue);
    }

    [Fact]
    public void A_full_stash_whose_time_ran_out_while_the_game_was_closed_ends_at_the_load()
    {
        Fire(RepeatedTrigger);
        ClaimQuests(8);
        var finish = Stash.DeathTimer!.FinishTime;
        // The status is saved while the timer still runs, so the saved record carries its finish
        // time.
        var saved = Save(Status);

        // The game closes: its timers stop with it.
        Stash.DeathTimer!.Cancel();
        Stash.Disable();
        Clock.Skip(TimeSpan.FromHours(50));
        // The bytes go back into the component on the entity, which is where the new controller
        // finds them when it initializes.
        Load(Status, saved);
        var loaded = new ReradOdurizController();
        loaded.SetEntity(Game.GameInstanceController!.Entity);
        Assert.True(Finish(loaded.Initialize()));

        Assert.Null(loaded.CurrentOffer);
        Assert.True(loaded.OfferIsComplete(Repeated, false));
        // The load comes two hours after the finish, yet the ending keeps the finish time.
        Assert.Equal(finish, loaded.GetCompletedOfferFinishTime(Repeated));
    }

    [Fact]
    public void A_saved_stash_keeps_its_content_timer_and_endings_in_its_layout()
    {
        Fire(OnceTrigger);
        Stash.BuyCurrentOffer();
        // The purchase just above began a cooldown, which for "repeated" lasts 24 hours; force
        // starts it regardless.
        Stash.TryStartOffer(Repeated, force: true);
        ClaimQuests(8);
        var bytes = Save(Status);

        // Id and content, the timer's flag and record (alias, two dates, a state), one ending of 13 bytes.
        Assert.Equal(4 + 4 + 1 + (2 + 17) + 4 + 13, bytes.Length);
        // The offsets follow from those sizes: the flag is byte 8, the timer record runs from 9 to
        // 27, the number of endings is at 28, and the one ending fills 32 to 44. Its last byte is
        // 1 because the stash was bought.
        Assert.Equal(Repeated.ID, BitConverter.ToInt32(bytes, 0));
        Assert.Equal(300, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1011, BitConverter.ToUInt16(bytes, 9));
        Assert.Equal(1, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(Once.ID, BitConverter.ToInt32(bytes, 32));
        Assert.Equal(1, bytes[^1]);

        var copy = new ReradOdurizStatus();
        Load(copy, bytes);
        Assert.Equal((Repeated.ID, 300), (copy.CurrentOfferId, copy.AmountOfResources));
        Assert.Equal(Status.DeathTimer!.FinishTime, copy.DeathTimer!.FinishTime);
        Assert.True(copy.OfferIsComplete(Once, true));
    }

    private static byte[] Save(IBinarySerializable status)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are taken, so nothing stays in its buffer;
        // ToArray still works on the stream this closes.
        using (var writer = new BinaryWriter(stream))
            status.SaveBinary(writer, new SerializationContext());
        return stream.ToArray();
    }

    /// <summary>
    /// Fills the given object in place, so a status already attached to an entity can be loaded as
    /// well as a new one.
    /// </summary>
    private static void Load(IBinarySerializable status, byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        status.LoadBinary(reader, new SerializationContext());
    }
}
