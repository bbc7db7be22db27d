/*
 * Checks how a recruit's three needs fall with the base's clock and answer to batches of stat
 * changes. The constructor builds one controller in Center1 and leaves it inactive, so each test
 * chooses when to activate, block or deactivate it. Time is moved with Advance, and every
 * NeedsChangedMessage sent after setup is collected for counting.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Recruits.Needs;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Recruits;

public sealed class RecruitNeedsTests : CenterWorldTest
{
    private readonly RecruitNeedsController _needs;
    private readonly List<NeedsChangedMessage> _messages = [];

    public RecruitNeedsTests()
    {
        CreateCenters();
        Visit(CenterType.Center1);
        var entity = new Entity();
        Dimension.Current!.AddEntity(entity);
        _needs = EntityBindingsUtility.CreateController<RecruitNeedsController>(entity);
        Finish(_needs.Initialize());
        // Maxima of 100, 50 and 80 with a share of 0.5 give the starting values 50, 25 and 40. The
        // subscription follows, so setup itself is not counted.
        _needs.InitStats(new RecruitSettingsComponent { needsInfo = new(100, 50, 80), needsStartValue = 0.5f });
        Game.MessageBroker!.Receive<NeedsChangedMessage>().Subscribe(_messages.Add);
    }

    private (float Food, float Joy, float Comfort) Values() =>
        (_needs.GetStatValue(Stat.Food), _needs.GetStatValue(Stat.Joy), _needs.GetStatValue(Stat.Comfort));

    [Fact]
    public void Needs_start_at_the_blueprint_share_and_the_base_clock_takes_one_point_every_ten_minutes()
    {
        var mechanic = Center(CenterType.Center1).RecruitNeedsMechanic!;
        Assert.True(mechanic.IsActive);
        Assert.Equal((50f, 25f, 40f), Values());
        Assert.Equal(80, _needs.GetStatMax(Stat.Comfort));

        Advance(30);
        Assert.Equal((50f, 25f, 40f), Values());

        // The bytes of each tick are counted from just before the needs hear it to just after, so that whatever
        // else the base does meanwhile is left out.
        long tickStart = 0,
            tickBytes = 0;
        // The order of these three statements matters: the needs subscribe to the tick on
        // Activate, between the two probes. Moving either probe would measure nothing or the wrong
        // handlers.
        using var start = mechanic.OnNeedsTick.Subscribe(_ => tickStart = GC.GetAllocatedBytesForCurrentThread());
        _needs.Activate();
        using var end = mechanic.OnNeedsTick.Subscribe(_ =>
            tickBytes += GC.GetAllocatedBytesForCurrentThread() - tickStart
        );
        Advance(30);

        // Advance(30) brings six ticks, each taking one point from every need and sending one
        // message for the three together.
        Assert.Equal((44f, 19f, 34f), Values());
        Assert.Equal(6, _messages.Count);

        // A base's clock ticks its recruits' needs all day: a tick makes no garbage.
        _messages.Capacity = 64;
        tickBytes = 0;
        Advance(30);
        Assert.Equal(0, tickBytes);
        Assert.Equal((38f, 13f, 28f), Values());
    }

    [Fact]
    public void A_batch_adds_up_each_need_clamps_it_to_its_range_and_is_announced_even_without_needs()
    {
        _needs.Activate();

        _needs.ApplyNeedsChanges([
            new StatValue(Stat.Food, 10),
            new StatValue(Stat.Power, 3),
            new StatValue(Stat.Joy, 40),
            new StatValue(Stat.Food, -4),
            new StatValue(Stat.Comfort, -45),
        ]);

        // Food sums its two entries: 50 + 10 - 4 = 56. Joy would reach 65 and stops at 50; Comfort
        // would fall to -5 and stops at 0.
        Assert.Equal((56f, 50f, 0f), Values());
        Assert.True(_needs.IsAnyNeedZero());
        Assert.True(_needs.IsAnyNeedLess(1));
        // Sorted by points, not by share of the maximum: Joy is full at 50 of 50 yet comes before
        // Food at 56 of 100.
        Assert.Equal([Stat.Comfort, Stat.Joy, Stat.Food], _needs.GetNeedStatsAsc());

        _needs.ApplyNeedsChanges([new StatValue(Stat.Power, 3)]);
        Assert.Equal(2, _messages.Count);
    }

    [Fact]
    public void A_blocked_or_inactive_recruit_keeps_its_needs_and_the_next_tick_after_unblocking_lowers_them()
    {
        _needs.ApplyNeedsChanges([new StatValue(Stat.Food, -10)]);
        Assert.Equal(50, _needs.GetStatValue(Stat.Food));
        Assert.Empty(_messages);

        _needs.Activate();
        _needs.Block();
        Advance(30);
        _needs.ApplyNeedsChanges([new StatValue(Stat.Food, 20)]);
        Assert.Equal((50f, 25f, 40f), Values());

        _needs.Unblock();
        Advance(5);
        // One tick's worth is lost; the ticks missed while blocked are not made up.
        Assert.Equal((49f, 24f, 39f), Values());

        _needs.Deactivate();
        Advance(30);
        Assert.Equal((49f, 24f, 39f), Values());
    }

    [Fact]
    public void Unpacked_needs_are_clamped_and_told_to_nobody_and_equal_needs_keep_food_joy_comfort_order()
    {
        _needs.UnpackOfflineNeeds(food: 30, joy: 30, comfort: 300);

        Assert.Equal((30f, 30f, 80f), Values());
        Assert.Empty(_messages);
        Assert.Equal([Stat.Food, Stat.Joy, Stat.Comfort], _needs.GetNeedStatsAsc());
        // Each need is divided by its own maximum: 30/100, 30/50 and 80/80.
        Assert.Equal(0.3f + 0.6f + 1f, _needs.GetNeedsRateSum(), 5);
    }
}
