/*
 * Covers the saved form of an event and the two calculations behind its reward roadmap. Saved lays
 * out bytes by hand as saves of different versions would hold them, and Read loads such bytes and
 * insists that the reader ends exactly at their end. One test sends a status through its own
 * SaveBinary instead. The roadmap tests call the static Progress and StateOf of EventRewardsPanel
 * with plain numbers, so they need no screen.
 */
using Korvel.Core.Serialization;
using Korvel.Economy.Events;
using Korvel.Screens.Events;

namespace Korvel.Tests.Economy.Events;

public class EventStatusAndRoadmapTests : EngineTest
{
    /// <summary>Active, a window of two tick counts, goal 2 claimed, boost, 640 points, then the fields every save has.</summary>
    private static byte[] Saved(int flagsAfter)
    {
        // The order and width of these writes are the format under test. The fixed part takes 44
        // bytes and each later flag adds one, so a save of version 1500 with three flags is 47
        // bytes long.
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)EventStatus.Active);
        writer.Write(1000L);
        writer.Write(2000L);
        writer.Write(2);
        writer.Write(true);
        writer.Write(640);
        writer.Write(true);
        writer.Write(3);
        writer.Write(12.5f);
        writer.Write(3000L);
        writer.Write(true);
        for (var i = 0; i < flagsAfter; i++)
            writer.Write(true);
        return stream.ToArray();
    }

    private static EventInstanceStatus Read(byte[] bytes, int version)
    {
        var status = new EventInstanceStatus();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        status.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // A reader that takes too few bytes for its version would still return plausible values.
        // Comparing the position with the length catches that.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return status;
    }

    /// <summary>
    /// Each row adds one trailing flag: none at 1005, one at 1006, two at 1010 and three at 1500. A
    /// flag the version lacks must not be read, and its property keeps the default false.
    /// </summary>
    [Theory]
    [InlineData(1005, 0, false, false, false)]
    [InlineData(1006, 1, true, false, false)]
    [InlineData(1010, 2, true, true, false)]
    [InlineData(1500, 3, true, true, true)]
    public void A_saved_event_reads_the_flags_its_version_wrote_and_leaves_the_rest_false(
        int version,
        int flags,
        bool firstChest,
        bool chestUnlocked,
        bool firstReward
    )
    {
        var status = Read(Saved(flags), version);
        Assert.Equal(EventStatus.Active, status.EventStatus);
        Assert.Equal(new DateTime(2000), status.FinishTime);
        Assert.Equal(2, status.LastClaimedRewardIndex);
        Assert.Equal(640, status.Points);
        Assert.Equal(12.5f, status.CombatPower);
        Assert.Equal(new DateTime(3000), status.LastSeen);
        Assert.True(status.EverLoaded);
        Assert.Equal(firstChest, status.FistChestEverTaken);
        Assert.Equal(chestUnlocked, status.IsEventChestUnlocked);
        Assert.Equal(firstReward, status.IsFirstRewardEverTaken);
    }

    [Fact]
    public void A_saved_event_comes_back_as_it_was_written()
    {
        // LastSeen is DateTime.MinValue to show that zero ticks survive the trip, and the first
        // chest flag is left unset so that a shift among the flags would show.
        var status = new EventInstanceStatus
        {
            EventStatus = EventStatus.WaitingForComplete,
            StartTime = new DateTime(2026, 3, 6, 7, 0, 0),
            FinishTime = new DateTime(2026, 3, 9, 7, 0, 0),
            LastClaimedRewardIndex = 4,
            Points = 1234,
            LastSeen = DateTime.MinValue,
            IsFirstRewardEverTaken = true,
        };
        using var stream = new MemoryStream();
        // Disposing the writer flushes it before the bytes are taken, while leaveOpen keeps the
        // stream usable afterwards.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext(SerializationIntention.File, 10000));
        var read = Read(stream.ToArray(), 10000);
        Assert.Equal(EventStatus.WaitingForComplete, read.EventStatus);
        Assert.Equal(status.StartTime, read.StartTime);
        Assert.Equal(4, read.LastClaimedRewardIndex);
        Assert.Equal(1234, read.Points);
        Assert.Equal(DateTime.MinValue, read.LastSeen);
        Assert.True(read.IsFirstRewardEverTaken);
        Assert.False(read.FistChestEverTaken);
    }

    private static readonly List<EventGoal> Goals =
    [
        new() { _points = 100 },
        new() { _points = 200 },
        new() { _points = 400 },
    ];

    /// <summary>
    /// The expected shares fit a bar of five steps for three goals: one step up to the first goal
    /// and two across each later gap. 300 points lie halfway between 200 and 400, which gives 1 + 2
    /// + 1 = 4 of 5. Points past the last goal stay at a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f / 5)]
    [InlineData(100, 1f / 5)]
    [InlineData(150, 2f / 5)]
    [InlineData(300, 4f / 5)]
    [InlineData(400, 1f)]
    [InlineData(500, 1f)]
    public void The_roadmap_bar_fills_a_step_per_goal_and_the_share_of_the_gap_between_two(int points, float share) =>
        Assert.Equal(share, EventRewardsPanel.Progress(Goals, points), 4);

    [Fact]
    public void A_roadmap_reward_is_claimed_next_ready_or_still_ahead_by_the_points_and_the_last_claim()
    {
        // Goal 0 claimed, 250 points: goal 1 is next, goal 2 still ahead.
        Assert.Equal(EventRewardState.Acquired, EventRewardsPanel.StateOf(0, 100, 250, lastClaimed: 0));
        // Index 1 directly follows the last claim and 250 points cover its 200. With -1, meaning
        // no claim yet, index 0 is next instead, so the same goal is merely available.
        Assert.Equal(EventRewardState.NextToAcquire, EventRewardsPanel.StateOf(1, 200, 250, lastClaimed: 0));
        Assert.Equal(EventRewardState.NotAvailable, EventRewardsPanel.StateOf(2, 400, 250, lastClaimed: 0));
        // Nothing claimed with 250 points: the second reached goal is ready after the next.
        Assert.Equal(EventRewardState.Available, EventRewardsPanel.StateOf(1, 200, 250, lastClaimed: -1));
    }
}
