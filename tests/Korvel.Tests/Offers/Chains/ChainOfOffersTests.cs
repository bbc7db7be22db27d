/*
 * Tests the rules of a chain's run without any screen: who may start, what a purchase grants and
 * records, how a run ends, and what survives a save. Tests fire the triggers by hand, buy through
 * the chain and read the outcome from its status, the gold, the logged events and the recorded
 * saves. Time passes through Pass or through SaveAndLoad, which replaces the game instance. After
 * a load, chains and statuses must therefore be fetched again by name, as the Chain and Status
 * helpers do.
 */
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Offers.Chains;
using Korvel.Offers.InApps;
using Korvel.Offers.Triggers;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Offers.Chains;

/// <summary>The clock of the world starts where the stepped clock does; Alpha runs an hour, Beta two.</summary>
public sealed class ChainOfOffersTests : ChainsWorld
{
    /// <summary>
    /// Adds up both rare cards, so the five cards of Alpha's second block make 5 however they are
    /// split between the two.
    /// </summary>
    private static int RareShards =>
        Game.CardsController.GetCard(CardId.BattleTrophies).LevelData.TotalShards.CurrentValue
        + Game.CardsController.GetCard(CardId.BountyHunt).LevelData.TotalShards.CurrentValue;

    /// <summary>
    /// Skipping moves the clock; the step after it lets the running chains notice the new time and
    /// end.
    /// </summary>
    private void Pass(TimeSpan time)
    {
        Clock.Skip(time);
        Step();
    }

    [Fact]
    public void One_chain_of_a_scope_runs_at_a_time_while_another_scope_runs_its_own()
    {
        // The order matters: Alpha takes the main scope, so Beta's firing is refused.
        AlphaTrigger.Fire();
        BetaTrigger.Fire();
        GammaTrigger.Fire();

        Assert.Same(Chain("Alpha"), Chains.MainOfferScope!.ActiveOffer.CurrentValue);
        Assert.False(Chain("Beta").IsActive);
        Assert.Same(Chain("Gamma"), Chains.GetChainOfferScope("side")!.ActiveOffer.CurrentValue);
        Assert.Equal(3600, Status("Alpha").TimeLeft);

        Assert.True(Chain("Gamma").TryBuy());
        Assert.True(Chain("Alpha").IsActive);
        Pass(TimeSpan.FromHours(1));
        Assert.Null(Chains.MainOfferScope.ActiveOffer.CurrentValue);
        // The refused firing was not kept for later. Beta stays idle after Alpha ends and starts
        // only when its trigger fires again.
        Assert.False(Chain("Beta").IsActive);
        BetaTrigger.Fire();
        Assert.Same(Chain("Beta"), Chains.MainOfferScope.ActiveOffer.CurrentValue);
    }

    [Fact]
    public void Blocks_are_bought_in_order_and_the_extra_reward_comes_once_with_the_last_counted_block()
    {
        AlphaTrigger.Fire();
        var alpha = Chain("Alpha");
        var heard = new List<string>();
        // The index heard is the one after the purchase, so buying block 0 is heard as "block 1".
        alpha.OnBuyBlock.Subscribe(index => heard.Add($"block {index}"));
        alpha.OnFinished.Subscribe(_ => heard.Add("finished"));

        Assert.True(alpha.TryBuy());
        Assert.Equal(105, Gold);
        // Leaves 25 of the 105 gold, 5 short of the second block's price. The refused purchase
        // must change neither the index nor the gold nor the cards.
        Game.GoldController.SpendGold(80, GoldSink.Unknown);
        Assert.False(alpha.TryBuy());
        Assert.Equal((1, 25, 0), (alpha.CurrentBlockIndex, Gold, RareShards));

        Game.GoldController.AddGold(5, false);
        Assert.True(alpha.TryBuy());
        Assert.Equal((0, 5), (Gold, RareShards));
        Assert.True(alpha.TryBuy());
        // Three blocks are bought but the chest does not count, so progress toward the extra
        // reward stands at 2.
        Assert.Equal((3, 2), (alpha.CurrentBlockIndex, alpha.AdditionalRewardProgress));
        Assert.True(alpha.TryBuy());
        Assert.False(alpha.TryBuy());

        // Gold was 0 after the second block: the last block gives 1 and the extra reward 1000.
        Assert.Equal(1001, Gold);
        Assert.Equal(["block 1", "block 2", "block 3", "block 4", "finished"], heard);
        var status = Status("Alpha");
        // Buying everything ends the run at the current time, not at its deadline. Started falls
        // back to false while Finished and Purchased stay set.
        Assert.Equal(
            (true, false, true, App.Time),
            (status.Finished.Value, status.Started, status.Purchased, status.FinishTime)
        );
        Assert.Null(Chains.MainOfferScope!.ActiveOffer.CurrentValue);
        // The step logged is the index before the purchase, and the two refused attempts leave no
        // event.
        Assert.Equal(
            [
                "chain_offer_bought ID=Alpha step=0 resource_spent=free amount=0",
                "chain_offer_bought ID=Alpha step=1 resource_spent=gold amount=30",
                "chain_offer_bought ID=Alpha step=2 resource_spent=free amount=0",
                "chain_offer_bought ID=Alpha step=3 resource_spent=free amount=0",
            ],
            Events.Logged
        );
    }

    [Fact]
    public void The_last_save_of_a_purchase_holds_its_reward_and_the_next_block()
    {
        AlphaTrigger.Fire();
        var alpha = Chain("Alpha");
        Assert.True(alpha.TryBuy());

        // The cards of the second block save the game as they are handed out, before the block is counted bought.
        Assert.True(alpha.TryBuy());

        Assert.True(Saves.Count >= 3);
        // After two purchases the next block is 2 and the gold is 100 + 5 - 30 = 75. Just the last
        // save is compared, since an earlier one may catch a purchase half done.
        Assert.Equal((2, 75), Saves[^1]);
    }

    [Fact]
    public void A_run_that_ran_out_while_the_game_was_closed_ends_expired_at_its_deadline()
    {
        AlphaTrigger.Fire();
        // Taken before the reload, because the chain is a new object afterwards and its run has
        // ended by then.
        var deadline = Chain("Alpha").Timer!.FinishTime;

        SaveAndLoad(TimeSpan.FromHours(3));
        Step();

        var status = Status("Alpha");
        // The game returns two hours after the deadline, yet the finish time is the deadline
        // itself. The iteration count goes from its initial 1 to 2 when the run ends, even with
        // nothing bought.
        Assert.Equal(
            (false, deadline, 2, false),
            (Chain("Alpha").IsActive, status.FinishTime, status.IterationCount, status.Purchased)
        );
        Assert.Null(Chains.MainOfferScope!.ActiveOffer.CurrentValue);
        // Alpha is not restartable, so its trigger is refused both in this load and after the
        // next.
        AlphaTrigger.Fire();
        Assert.False(Chain("Alpha").IsActive);
        SaveAndLoad();
        AlphaTrigger.Fire();
        Assert.False(Chain("Alpha").IsActive);
    }

    [Fact]
    public void A_restartable_chain_starts_again_from_its_first_block_once_its_load_listens_again()
    {
        BetaTrigger.Fire();
        Pass(TimeSpan.FromHours(2));
        Assert.False(Chain("Beta").IsActive);

        // Ended within the load that started it: the next firing starts it again.
        BetaTrigger.Fire();
        Assert.Equal((true, 0), (Chain("Beta").IsActive, Chain("Beta").CurrentBlockIndex));
        var deadline = Chain("Beta").Timer!.FinishTime;

        // Running when loaded: its deadline holds, and once it ends only a later load hears the trigger again.
        SaveAndLoad(TimeSpan.FromMinutes(30));
        Step();
        Assert.Equal((true, deadline), (Chain("Beta").IsActive, Chain("Beta").Timer!.FinishTime));
        // Beta has a single block, so buying it ends the run well before the deadline.
        Assert.True(Chain("Beta").TryBuy());
        BetaTrigger.Fire();
        Assert.False(Chain("Beta").IsActive);
        SaveAndLoad();
        BetaTrigger.Fire();
        Assert.True(Chain("Beta").IsActive);
    }

    [Fact]
    public void The_store_grants_a_block_through_its_product_also_after_the_run_ran_out()
    {
        var product = new ChainOfOffersPurchaseConfig { Name = "chain_test" };
        // With no chain attached the product has nothing to grant and answers false.
        Assert.False(product.TryApplyPurchase());

        AlphaTrigger.Fire();
        product.OfferInstance = Chain("Alpha");
        Pass(TimeSpan.FromHours(2));
        Assert.False(Chain("Alpha").IsActive);

        // A payment may be confirmed late, so the grant does not ask whether the run is active:
        // block 0 still gives its 5 gold and the index moves to 1.
        Assert.True(product.TryApplyPurchase());
        Assert.Equal((1, 105), (Chain("Alpha").CurrentBlockIndex, Gold));
    }

    [Fact]
    public void Each_chain_is_saved_in_37_bytes_and_19_more_with_its_timer()
    {
        var status = new ChainOfOffersStatus();
        // The size without chains is measured first, so the checks below count just what the
        // entries add.
        var empty = Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(status).Length;
        // GetOfferStatus creates the entry when it is missing, so these two calls are what put two
        // chains into the save.
        status.GetOfferStatus("Alpha").CurrentBlockIndex = 3;
        var beta = status.GetOfferStatus("Beta");
        Assert.Equal(empty + 2 * 37, Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(status).Length);

        beta.Timer = new SimpleTimer(App.Time, App.Time.AddHours(2), null);
        beta.Started = true;
        beta.LastShownTime = App.Time;
        var bytes = Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(status);
        // Two entries take 2 * 37 = 74 bytes, and Beta's timer brings that to 93 over the empty
        // size. Setting Alpha's index to 3 took no extra room.
        Assert.Equal(empty + 2 * 37 + 19, bytes.Length);

        var read = Korvel.Core.Serialization.BinarySerializerRuntime.LoadFromBytes<ChainOfOffersStatus>(bytes);
        Assert.Equal(3, read.GetOfferStatus("Alpha").CurrentBlockIndex);
        var readBeta = read.GetOfferStatus("Beta");
        // The iteration count was never set here, so 1 is the value a new status starts with.
        Assert.Equal(
            (true, App.Time.AddHours(2), App.Time, 1),
            (readBeta.Started, readBeta.Timer!.FinishTime, readBeta.LastShownTime, readBeta.IterationCount)
        );
    }

    [Fact]
    public void The_chain_conditions_answer_false_while_the_chains_are_not_loaded()
    {
        var alpha = Chain("Alpha").Config;
        var finished = new ChainOfOfferFinishedCondition { config = alpha, timeInMinutes = 60 };
        var shown = new LastShownTimeCondition { config = alpha, timeInMinutes = 90 };
        var side = new ChainOfOfferFinishedCondition { config = Chain("Gamma").Config };

        // A chain that never ended nor showed has the zero date-time, long enough ago for any wait.
        Assert.Equal((true, true, false), (finished.IsTrue(), shown.IsTrue(), side.IsTrue()));
        Chains.Unload();
        // The same conditions that were just true turn false once the chains are unloaded, so a
        // missing chain does not pass for one that ended long ago.
        Assert.Equal((false, false), (finished.IsTrue(), shown.IsTrue()));

        Chains.Load();
        AlphaTrigger.Fire();
        Pass(TimeSpan.FromMinutes(30));
        // Marks the showing 30 minutes into the run; the run itself ends 30 minutes later.
        Chain("Alpha").OnShownFirstTime();
        Pass(TimeSpan.FromMinutes(30));
        Assert.False(Chain("Alpha").IsActive);
        Pass(TimeSpan.FromMinutes(61));
        // Now 61 minutes have passed since the end and 30 + 61 = 91 since the showing, just over
        // the waits of 60 and 90. Waits of 62 and 92 are not yet over.
        Assert.Equal((true, true), (finished.IsTrue(), shown.IsTrue()));
        finished.timeInMinutes = 62;
        shown.timeInMinutes = 92;
        Assert.Equal((false, false), (finished.IsTrue(), shown.IsTrue()));
    }
}
