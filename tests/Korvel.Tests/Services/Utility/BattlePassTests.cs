/*
 * Checks a reward track that unlocks entries by points, lets each be claimed once and reports what
 * a claim hands out. The constructor authors a season with three coin rewards and registers it
 * beside the coin blueprint, because a reward names its item by number and the number is resolved
 * when a pass is generated. The pass tests generate from that season, drive it with AddPoints,
 * Claim and Reset, and compare indices, counts, saved data or coin totals. The nested Coins,
 * Source and Reporter serve as item, origin and analytics sink, which makes the effects of a claim
 * directly readable.
 */
using Korvel.Services.Registry;
using Korvel.Services.Utility;

namespace Korvel.Tests.Services;

public class BattlePassTests : EngineTest
{
    private const int PassNumber = 30;
    private const int CoinsNumber = 31;

    /// <summary>
    /// The same instance goes into the season's settings below, so what a claim sends can be read
    /// from its reports list.
    /// </summary>
    private readonly Reporter _reporter = new();
    private readonly EntityBlueprint _pass;

    public BattlePassTests()
    {
        var coins = new EntityBlueprint { Name = "Coins", controller = Coins.Identifier };
        _pass = new EntityBlueprint
        {
            Name = "Season",
            controller = ClassID.BattlePassController,
            components =
            [
                new SOBattlePassSettings
                {
                    // The first numbers are running totals, not steps: 20 points reach the first
                    // two rewards and 30 reach all three.
                    data = new BattlePassSettings { progression = [Reward(10, 5), Reward(20, 7), Reward(30, 9)] },
                },
                new SOItemSourceSettings
                {
                    data = new ItemSourceSettings { tracker = _reporter, source = new Source() },
                },
            ],
        };
        var database = new BlueprintDatabase
        {
            table = [new() { hash = PassNumber, obj = _pass }, new() { hash = CoinsNumber, obj = coins }],
        };
        ((IAssetService)database).Register();
    }

    [Fact]
    public void A_range_amount_gives_each_number_between_its_ends_and_shows_them()
    {
        var range = new AmountData(3, 5);
        // With three possible values, 300 draws make it practically impossible to miss one by
        // chance.
        var drawn = Enumerable.Range(0, 300).Select(_ => range.GetValue()).ToHashSet();

        Assert.Equal([3, 4, 5], drawn.Order());
        Assert.Equal("3-5", range.DisplayedValue());
        Assert.Equal((7, "7"), (new AmountData(7).GetValue(), new AmountData(7).DisplayedValue()));
        // A mode number without a meaning does not throw; it yields 0 and an empty text.
        var unknown = new AmountData { mode = (AmountData.Mode)5 };
        Assert.Equal((0, ""), (unknown.GetValue(), unknown.DisplayedValue()));
    }

    [Fact]
    public void Rewards_unlock_by_points_and_the_current_reward_is_the_first_not_reached()
    {
        var pass = _pass.Generate<BattlePassController>()!;
        Assert.Equal((0, 0), (pass.GetCurrentRewardIndex(), pass.GetReadyToClaimAmount()));

        // Meeting a threshold exactly is enough: 20 points unlock rewards 0 and 1, so the current
        // index moves on to 2.
        pass.AddPoints(20);
        Assert.Equal((2, 2), (pass.GetCurrentRewardIndex(), pass.GetReadyToClaimAmount()));

        pass.Claim(pass.Progression[0]);
        Assert.Equal(1, pass.GetReadyToClaimAmount());
        Assert.True(pass.IsClaimed(pass.Progression[0]));
        Assert.False(pass.IsClaimed(pass.Progression[1]));

        // At 45 points no unreached reward is left, so the index stays on the last one, 2. Three
        // reached minus one claimed leaves 2 ready.
        pass.AddPoints(25);
        Assert.Equal(
            (2, 2, 45),
            (pass.GetCurrentRewardIndex(), pass.GetReadyToClaimAmount(), pass.Points.CurrentValue)
        );
    }

    [Fact]
    public void A_reward_is_granted_once_however_often_it_is_claimed_and_reported_while_claiming()
    {
        var pass = _pass.Generate<BattlePassController>()!;
        pass.AddPoints(30);
        var reward = pass.Progression[1];
        var coins = (Coins)reward.reward.item;

        pass.Claim(reward);
        // The repeated claim must neither add coins nor send a second report.
        pass.Claim(reward);

        Assert.Equal(7, coins.total);
        Assert.Equal(["season: coins +7"], _reporter.reports);

        // Outside a claim nobody listens for the pass.
        reward.reward.Grant();
        Assert.Equal(14, coins.total);
        Assert.Single(_reporter.reports);
    }

    [Fact]
    public void An_entry_from_elsewhere_is_neither_valid_claimed_nor_claimable()
    {
        var pass = _pass.Generate<BattlePassController>()!;
        var other = _pass.Generate<BattlePassController>()!;
        pass.AddPoints(100);
        // Both passes come from one blueprint, so this entry has the same points and amount as the
        // pass's own first entry. Membership therefore cannot rest on those numbers.
        var stranger = other.Progression[0];

        Assert.False(pass.ValidateReward(stranger, out var index));
        Assert.Equal(-1, index);
        Assert.False(pass.IsClaimed(stranger));
        // The foreign claim is ignored without an exception, although 100 points are far above its
        // threshold of 10.
        pass.Claim(stranger);
        Assert.Equal(0, ((Coins)stranger.reward.item).total);
        Assert.Equal(3, pass.GetReadyToClaimAmount());
    }

    [Fact]
    public void The_ready_count_is_announced_at_once_and_on_every_change_of_points_or_claims()
    {
        var pass = _pass.Generate<BattlePassController>()!;
        var announced = new List<int>();
        using var listening = pass.ReadyToClaimAmount.Subscribe(announced.Add);

        // Subscribing has already delivered the leading 0. Then 15 points reach the reward at 10,
        // 25 also reach the one at 20, and claiming one of the two brings the count back to 1.
        pass.AddPoints(15);
        pass.AddPoints(10);
        pass.Claim(pass.Progression[1]);
        pass.Reset();

        // A reset forgets the claims before the points, so for a moment both reached rewards are ready again.
        Assert.Equal([0, 1, 2, 1, 2, 0], announced);
        Assert.Equal((0, 0), (pass.Points.CurrentValue, pass.GetCurrentRewardIndex()));
        Assert.False(pass.IsClaimed(pass.Progression[1]));
    }

    [Fact]
    public void The_status_is_saved_as_points_then_the_claimed_indices()
    {
        var status = new BattlePassStatus();
        status.points.Value = 150;
        status.claimedIndices.Add(0);
        status.claimedIndices.Add(2);

        var bytes = SerializerTests.Written(writer => writer.Write(status, null));

        // After the leading -897 come the points, the number of claims (2) and the claimed indices
        // 0 and 2. Saved passes depend on this order.
        Assert.Equal(
            [-897, 150, 2, 0, 2],
            Enumerable.Range(0, bytes.Length / 4).Select(i => BitConverter.ToInt32(bytes, i * 4))
        );
    }

    [Fact]
    public void A_saved_pass_comes_back_with_its_points_and_claims_and_fresh_rewards()
    {
        var pass = _pass.Generate<BattlePassController>()!;
        pass.AddPoints(35);
        // A claim is saved as an index, so it has to land on the last reward of the new pass too.
        // With 35 points all three are reached, and one claim leaves 2 ready.
        pass.Claim(pass.Progression[2]);

        var bytes = SerializerTests.Written(writer => writer.Write(pass, null));
        var read = SerializerTests.Read(bytes, reader => reader.Read<BattlePassController>(null))!;

        Assert.Equal(35, read.Points.CurrentValue);
        Assert.True(read.IsClaimed(read.Progression[2]));
        Assert.Equal(2, read.GetReadyToClaimAmount());
        Assert.Equal(3, read.Progression.Count);
        Assert.NotSame(pass.Progression[0].reward.item, read.Progression[0].reward.item);
    }

    [Fact]
    public void A_reward_whose_blueprint_is_missing_or_makes_no_item_fails_when_the_pass_is_made()
    {
        var missing = new Blueprint();
        // Number 999 is not in the table, while PassNumber resolves to the season, whose
        // controller is no item. Both fail in the constructor, not later at the claim.
        missing.Set(999);
        var notAnItem = new Blueprint();
        notAnItem.Set(PassNumber);

        Assert.Throws<InvalidOperationException>(() => new ItemInstanceData(missing, new AmountData(1)));
        Assert.Throws<InvalidOperationException>(() => new ItemInstanceData(notAnItem, new AmountData(1)));
    }

    private static BattlePassRewardSettings Reward(int points, int coins)
    {
        // Only the number is stored here, which is why rewards can be built before the database is
        // registered.
        var item = new Blueprint();
        item.Set(CoinsNumber);
        return new BattlePassRewardSettings
        {
            points = points,
            reward = new ItemData { item = item, amount = new AmountData(coins) },
        };
    }

    [ClassID(Identifier)]
    private sealed class Coins : EntityController, IItem, IAnalyticsItem
    {
        /// <summary>
        /// The blueprint's controller field and the ClassID attribute share this constant; the
        /// match is what leads Generate to this class.
        /// </summary>
        public const ClassID Identifier = (ClassID)(-5201);

        public int total;

        public int Priority => 1;
        public string ID => "coins";

        public void Grant(int amount) => total += amount;
    }

    private sealed class Source : IAnalyticsItemSource
    {
        public string ID => "season";
    }

    private sealed class Reporter : AnalyticsItemTracker
    {
        public readonly List<string> reports = [];

        /// <summary>
        /// A null source leaves the part before the colon empty.
        /// </summary>
        protected override void SendMessage(IAnalyticsItemSource? source, IAnalyticsItem item, int delta) =>
            reports.Add($"{source?.ID}: {item.ID} +{delta}");
    }
}
