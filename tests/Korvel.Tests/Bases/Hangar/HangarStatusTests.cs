/*
 * Checks the binary form of the hangar's state, both the layout used before version 505 and the
 * one used from then on. The old layout is written by hand and then loaded, while the current one
 * goes through SaveBinary and LoadBinary. The version in the serialization context selects the
 * layout, so it must match the bytes in the stream.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Serialization;

namespace Korvel.Tests.Bases.Hangar;

public sealed class HangarStatusTests
{
    private static readonly DateTime Ten = new(2026, 12, 28, 10, 0, 0);

    [Fact]
    public void A_save_before_505_holds_two_transports_without_a_count_and_no_repair_speed()
    {
        using var stream = new MemoryStream();
        // The writer is disposed before reading, and leaveOpen keeps the stream usable after that.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // Each transport is one status byte followed by its timer as eight bytes of ticks,
            // with no count in front.
            writer.Write((byte)TransportStatus.AwayInMission);
            writer.Write(Ten.Ticks);
            writer.Write((byte)TransportStatus.Repairing);
            writer.Write(Ten.AddMinutes(5).Ticks);
        }
        stream.Position = 0;
        var status = new HangarStatus();
        status.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, 504));

        // All 18 bytes must be used up; a reader that expected a count or a repair speed would run
        // out of data.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal(
            [TransportStatus.AwayInMission, TransportStatus.Repairing],
            status.transportsStatus!.Select(s => s.Value)
        );
        Assert.Equal([Ten, Ten.AddMinutes(5)], status.timers!);
        Assert.Equal(0, status.RepairScale.Value);
    }

    [Fact]
    public void Three_transports_and_the_repair_speed_come_back_as_written()
    {
        var status = new HangarStatus();
        status.Reset(3);
        status.transportsStatus![1].Value = TransportStatus.Returning;
        status.timers![2] = Ten;
        status.RepairScale.Value = 1.5f;
        var context = new SerializationContext(SerializationIntention.File, 505);
        using var stream = new MemoryStream();
        status.SaveBinary(new BinaryWriter(stream), context);
        // Four bytes of count, three transports of 1 + 8 bytes and a four-byte float make 35.
        Assert.Equal(4 + 3 * 9 + 4, stream.Length);

        stream.Position = 0;
        var read = new HangarStatus();
        read.LoadBinary(new BinaryReader(stream), context);

        Assert.Equal(
            [TransportStatus.None, TransportStatus.Returning, TransportStatus.None],
            read.transportsStatus!.Select(s => s.Value)
        );
        Assert.Equal([default, default, Ten], read.timers!);
        Assert.Equal(1.5f, read.RepairScale.Value);
    }
}
