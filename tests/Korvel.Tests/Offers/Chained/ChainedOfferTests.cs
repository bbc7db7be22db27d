/*
 * Checks the life of a chained offer: its timed phases, steps bought in order, late payments and
 * relaunches. StartGame builds an instance from the blueprint or from saved bytes, binds the
 * controller to it, and starts it as created or as loaded. The tests then move the clock with Pass
 * and buy steps through Grant, BuyForGold or the product's purchase. Offer is replaced at each
 * start, so it must be read afresh after SaveAndLoad, while the list of saves runs on.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Offers.Chained;
using Korvel.Offers.InApps;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;

namespace Korvel.Tests.Offers.Chained;

/// <summary>
/// A running game with 100 gold, one common card, and two chains: the first of a free step (5
/// gold), a step of 30 gold (a common card twice, once with no count and once with 2) and a paid step (7 gold); the
/// second of one free step (1 gold). The offer first opens after 1 h 30, runs a day and comes back two days after a
/// chain ends. Each autosave notes where the offer stands and the gold.
/// </summary>
public sealed class ChainedOfferTests : OfferGameWorld
{
    /// <summary>
    /// The blueprint's paid step holds this same object, so applying its purchase in a test is a
    /// payment for that step. The 7 gold is set here and not on the step.
    /// </summary>
    private static readonly InAppChainedOffer Product = new()
    {
        Name = "chained_test",
        Rewards = [new() { RewardType = ChainedOfferRewardType.Gold, Value = 7 }],
    };

    /// <summary>
    /// The third number is the gold at the time of the save, whereas in Where it is the iteration
    /// count.
    /// </summary>
    private readonly List<(int Chain, int Step, int Gold)> _saves = [];

    public ChainedOfferTests()
        : base(Blueprint()) => StartGame();

    private ChainedOfferController Offer { get; set; } = null!;

    private (int Chain, int Step, int Iterations) Where =>
        (Offer.Status.ActiveOfferContainerIndex, Offer.Status.ActiveOfferIndex, Offer.Status.TotalIterationCount);

    private void StartGame(byte[]? saved = null)
    {
        CreateInstance(saved);
        Offer = EntityBindingsUtility.GetOrCreateController<ChainedOfferController>(Instance);
        // Game must point at the controller of the new instance, or it would keep the one from
        // before the relaunch.
        Game.ChainedOfferController = Offer;
        // Subscribed before the controller is started, so a save made during the start is noted as
        // well.
        Game.MessageBroker!.Receive<BeforeSaveMessage>()
            .Subscribe(_ => _saves.Add((Offer.Status.ActiveOfferContainerIndex, Offer.Status.ActiveOfferIndex, Gold)));
        // A new game and a loaded one start differently: loading has to pick up the saved phase
        // instead of beginning the first wait.
        if (saved is null)
            Offer.OnAfterCreated();
        else
            Offer.OnAfterLoaded();
        Step();
    }

    /// <summary>Unloads the game, saves it, and starts it from the bytes after the absence.</summary>
    private void SaveAndLoad(TimeSpan absence = default)
    {
        Offer.Disable();
        // The argument is evaluated first, so the bytes come from the old instance before
        // StartGame replaces it.
        StartGame(SaveAndLeave(absence));
    }

    private void Pass(TimeSpan time)
    {
        // The clock jumps in one go and a single step follows, so a phase that ended anywhere
        // within the jump must be noticed in that step.
        Clock.Skip(time);
        Step();
    }

    /// <summary>The whole length of the current phase.</summary>
    private TimeSpan Length => Offer.Timer!.FinishTime - Offer.Timer.StartTime;

    /// <summary>
    /// The settings hold just one card, so each common card drawn adds its shards here.
    /// </summary>
    private static int CommonShards =>
        Game.CardsController.GetCard(CardId.SecretPatrons).LevelData.TotalShards.CurrentValue;

    [Fact]
    public void The_phases_follow_the_settings_and_after_the_last_chain_the_first_comes_again()
    {
        Assert.False(Offer.IsActive.CurrentValue);
        Assert.Equal(TimeSpan.FromMinutes(90), Length);
        Pass(TimeSpan.FromMinutes(89));
        Assert.False(Offer.IsActive.CurrentValue);
        // 89 minutes and 1 more make exactly 90, so the offer opens at the finish time itself, not
        // some moment later.
        Pass(TimeSpan.FromMinutes(1));
        Assert.True(Offer.IsActive.CurrentValue);
        Assert.Equal(3, Offer.GetActiveOffers().Count);
        Assert.Equal(TimeSpan.FromDays(1), Length);

        Pass(TimeSpan.FromDays(1));
        Assert.False(Offer.IsActive.CurrentValue);
        // Nothing was bought, yet the end of the phase moves on to the second chain at its first
        // step. The iteration count is 2 here and 3 after the next chain.
        Assert.Equal((1, 0, 2), Where);
        Assert.Equal(TimeSpan.FromDays(2), Length);
        Pass(TimeSpan.FromDays(2));
        Assert.True(Offer.IsActive.CurrentValue);

        // Buying the last step of the last chain hides the offer at once; the old day's end changes nothing.
        Offer.Grant(Assert.Single(Offer.GetActiveOffers()));
        Assert.False(Offer.IsActive.CurrentValue);
        // The chain index wraps from 1 to 0, while the iteration count keeps growing.
        Assert.Equal((0, 0, 3), Where);
        Pass(TimeSpan.FromDays(1));
        Assert.False(Offer.IsActive.CurrentValue);
        // The two single days add up to the two-day break, counted from the purchase and not from
        // the end of the old phase.
        Pass(TimeSpan.FromDays(1));
        Assert.True(Offer.IsActive.CurrentValue);
        Assert.Equal(3, Offer.GetActiveOffers().Count);
    }

    [Fact]
    public void Steps_are_bought_in_order_and_every_last_save_finds_the_step_taken()
    {
        Pass(TimeSpan.FromMinutes(90));
        var heard = 0;
        Offer.OnAcquired.Subscribe(_ => heard++);

        Offer.Grant(Offer.GetActiveOffers()[0]);
        // 100 + 5 gold and step 1 stand in the same save. A save with the gold but the old step
        // would let the reward be taken again after a reload.
        Assert.Equal((0, 1, 105), _saves[^1]);

        var gold = Offer.GetActiveOffers()[0];
        // Leaves 105 - 80 = 25, which is 5 short of the step's price. The refused purchase must
        // change neither the gold nor the step.
        Game.GoldController.SpendGold(80, GoldSink.Unknown);
        Assert.False(Offer.BuyForGold(gold));
        Assert.Equal((25, 1), (Gold, Offer.Status.ActiveOfferIndex));
        // Brings the balance to exactly 30, so a price equal to all the gold is accepted.
        Game.GoldController.AddGold(5, false);
        Assert.True(Offer.BuyForGold(gold));
        // A card with no count gives one shard, and the same card drawn twice adds both counts.
        Assert.Equal((0, 3), (Gold, CommonShards));
        Assert.Equal((0, 2, 0), _saves[^1]);

        Assert.True(Product.TryApplyPurchase());
        // The third step completes the chain, so the last save already stands at the second chain
        // with the 7 gold paid.
        Assert.Equal((1, 0, 7), _saves[^1]);
        Assert.False(Offer.IsActive.CurrentValue);
        // One notice for each step granted; the refused gold purchase raises none.
        Assert.Equal(3, heard);
    }

    [Fact]
    public void A_payment_arriving_after_the_last_chains_phase_ran_out_is_granted_and_moves_nothing()
    {
        // The first skip opens the first chain, the second lets it run out, the third ends the
        // break and opens the second chain, and the fourth lets that run out too.
        Pass(TimeSpan.FromMinutes(90));
        Pass(TimeSpan.FromDays(1));
        Pass(TimeSpan.FromDays(2));
        Pass(TimeSpan.FromDays(1));
        Assert.False(Offer.IsActive.CurrentValue);
        Assert.Equal((0, 0, 3), Where);

        // The first chain is current again, but hidden and at its free step, so the paid step is
        // not the one due. The payment still gives its 7 gold.
        Assert.True(Product.TryApplyPurchase());
        Assert.Equal(107, Gold);
        Assert.Equal((0, 0, 3), Where);
        Assert.False(Offer.IsActive.CurrentValue);
        Pass(TimeSpan.FromDays(2));
        // All three steps are on offer, so the late payment did not count as progress in the new
        // round.
        Assert.Equal(3, Offer.GetActiveOffers().Count);
    }

    [Fact]
    public void A_relaunch_keeps_the_phase_and_catches_up_a_phase_that_ended_while_away()
    {
        Pass(TimeSpan.FromMinutes(90));
        Offer.Grant(Offer.GetActiveOffers()[0]);
        var finish = Offer.Timer!.FinishTime;

        // Three hours fall within the one-day phase, so the loaded timer must end at the same
        // moment as before, not start its day again.
        SaveAndLoad(TimeSpan.FromHours(3));
        Assert.True(Offer.IsActive.CurrentValue);
        Assert.Equal(finish, Offer.Timer!.FinishTime);
        Assert.Equal(2, Offer.GetActiveOffers().Count);
        // The free step's 5 gold was paid once and is not paid again on loading.
        Assert.Equal(105, Gold);

        // With the three hours before, this passes the end of the day. The half-bought chain is
        // given up and the second one waits behind a full break.
        SaveAndLoad(TimeSpan.FromDays(1));
        Assert.False(Offer.IsActive.CurrentValue);
        Assert.Equal((1, 0, 2), Where);
        Assert.Equal(TimeSpan.FromDays(2), Length);
    }

    /// <summary>
    /// Static, because it is called for the base constructor's argument, before the instance can be
    /// used. TimeToFirstActivate is hours and minutes, and DaysPlayedTillOffer acts in these tests
    /// as the length of the break after a chain.
    /// </summary>
    private static EntityBuilder Blueprint() =>
        new()
        {
            componentBuilders =
            [
                new GoldStatusComponentBuilder { component = new GoldStatusComponent { gold = 100 } },
                new CardsSettingsBuilder { component = new CardsSettings { _configs = [IncomeCard()] } },
                new ChestMechanicSettingsBuilder { component = new ChestMechanicSettings() },
                new ChainedOfferSettingsBuilder
                {
                    component = new ChainedOfferSettings
                    {
                        TimeToFirstActivate = (1, 30),
                        DaysPlayedTillOffer = 2,
                        DurationInDays = 1,
                        ChainedOffers =
                        [
                            new()
                            {
                                ChainedElements =
                                [
                                    new()
                                    {
                                        CostCurrency = ChainedOfferCostCurrency.Free,
                                        _rewards = [new() { RewardType = ChainedOfferRewardType.Gold, Value = 5 }],
                                    },
                                    new()
                                    {
                                        CostCurrency = ChainedOfferCostCurrency.Gold,
                                        Cost = 30,
                                        _rewards =
                                        [
                                            new()
                                            {
                                                RewardType = ChainedOfferRewardType.Card,
                                                CardRarity = CardRarity.Common,
                                                Count = 0,
                                            },
                                            new()
                                            {
                                                RewardType = ChainedOfferRewardType.Card,
                                                CardRarity = CardRarity.Common,
                                                Count = 2,
                                            },
                                        ],
                                    },
                                    new() { CostCurrency = ChainedOfferCostCurrency.Real, InApp = Product },
                                ],
                            },
                            new()
                            {
                                ChainedElements =
                                [
                                    new()
                                    {
                                        // This is the chain's only step, so a single grant
                                        // completes it.
                                        CostCurrency = ChainedOfferCostCurrency.Free,
                                        _rewards = [new() { RewardType = ChainedOfferRewardType.Gold, Value = 1 }],
                                    },
                                ],
                            },
                        ],
                    },
                },
            ],
        };
}
