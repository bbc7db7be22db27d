/*
 * Checks the binary form of the combat status by writing and reading it in memory, and checks how
 * the sack deals out its results. Current-version bytes come from the status's own SaveBinary,
 * while older layouts are built by hand in OldLayout. Both go through Read, which also demands
 * that the loader used up the whole stream.
 */
using Korvel.Combat.Attacks;
using Korvel.Core.Serialization;
using Korvel.Services.Timers;

namespace Korvel.Tests.Combat.Attacks;

public sealed class CombatStatusTests : Korvel.Tests.Core.GameWorldTest
{
    [Fact]
    public void A_status_keeps_its_flags_and_its_timer()
    {
        var status = new CombatGlobalStatus
        {
            playerClosedGameDuringCombat = true,
            HasBeenActivatedBefore = true,
            NextCombatTimer = new SimpleTimer(new DateTime(2026, 1, 1), new DateTime(2026, 1, 2), null),
        };

        var read = Read(Write(status, 10000), 10000);

        Assert.True(read.playerClosedGameDuringCombat);
        Assert.True(read.HasBeenActivatedBefore);
        Assert.Equal(new DateTime(2026, 1, 2), read.NextCombatTimer!.FinishTime);
        Assert.Equal(SimpleTimerState.Active, read.NextCombatTimer.State);
    }

    /// <summary>
    /// Both rows write closed as true. At 899 the flag is in the stream and comes back true; at 406
    /// OldLayout leaves it out, so the loader must fall back to false.
    /// </summary>
    [Theory]
    [InlineData(899, true)]
    [InlineData(406, false)]
    public void An_old_status_drops_its_bag_and_date_and_keeps_no_timer(int version, bool closedRead)
    {
        var bytes = OldLayout(version, closed: true);

        var read = Read(bytes, version);

        Assert.Equal(closedRead, read.playerClosedGameDuringCombat);
        Assert.True(read.HasBeenActivatedBefore);
        Assert.Null(read.NextCombatTimer);
    }

    [Fact]
    public void A_sack_hands_out_its_results_without_replacement_and_refills_when_empty()
    {
        var sack = new Sack();
        for (var round = 0; round < 3; round++)
        {
            // One positive and three negatives make a bag of four, so four draws empty it and hold
            // exactly one positive. Independent rolls could give none or several; the later rounds
            // prove the refill.
            var positives = Enumerable.Range(0, 4).Count(_ => sack.Roll(1, 3));
            Assert.Equal(1, positives);
        }
    }

    private static byte[] OldLayout(int version, bool closed)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var context = new SerializationContext(SerializationIntention.File, version);
        // The sack and the ticks are there to be skipped: the loader must step over them in this
        // order to reach the flags.
        writer.WriteObject(new Sack { currentPositive = 1, currentNegative = 2 }, context);
        writer.Write(new DateTime(2020, 1, 1).Ticks);
        writer.Write(true);
        if (version >= 407)
            writer.Write(closed);
        return stream.ToArray();
    }

    private static byte[] Write(CombatGlobalStatus status, int version)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        status.SaveBinary(writer, new SerializationContext(SerializationIntention.File, version));
        return stream.ToArray();
    }

    private static CombatGlobalStatus Read(byte[] bytes, int version)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var status = new CombatGlobalStatus();
        status.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // Catches a loader that leaves old fields unread, even if the flags happen to look right.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return status;
    }
}
