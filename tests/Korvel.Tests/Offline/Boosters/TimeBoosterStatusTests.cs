/*
 * Checks the store of time boosters: the order in which kinds are kept, their binary form, and the
 * limits on bad data and overuse. Both tests work on plain objects and memory streams, with no
 * game running.
 */
using Korvel.Core.Serialization;
using Korvel.Offline.Boosters;
using static Korvel.Offline.Boosters.TimeBoosterConfig;

namespace Korvel.Tests.Offline.Boosters;

public sealed class TimeBoosterStatusTests
{
    [Fact]
    public void Kinds_are_listed_as_first_asked_for_and_saved_in_that_order_zero_counts_included()
    {
        var status = new TimeBoosterStatus();
        status.GetData(TimeBoosterType.TimeBooster2).Add(1);
        // Asking for a kind is enough to add it with a count of 0, which is why it appears in the
        // saved data below.
        Assert.Equal(0, status.GetData(TimeBoosterType.TimeBooster0).Count);
        Assert.Same(status.GetData(TimeBoosterType.TimeBooster2), status.GetData(TimeBoosterType.TimeBooster2));

        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext(SerializationIntention.File, 10000));
        var ints = new int[stream.Length / 4];
        Buffer.BlockCopy(stream.ToArray(), 0, ints, 0, (int)stream.Length);
        // The number of kinds comes first, then type and count for each: 2 kinds, type 2 with 1,
        // type 0 with 0.
        Assert.Equal([2, 2, 1, 0, 0], ints);

        stream.Position = 0;
        var loaded = new TimeBoosterStatus();
        loaded.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, 10000));
        Assert.Equal(
            [(TimeBoosterType.TimeBooster2, 1), (TimeBoosterType.TimeBooster0, 0)],
            loaded.Datas.Select(data => (data.Type, data.Count))
        );
    }

    [Fact]
    public void A_damaged_count_fails_the_read_and_a_booster_is_never_used_below_zero()
    {
        using var stream = new MemoryStream();
        // The stream holds a huge number of kinds and nothing after it; the read must end in an
        // invalid data error.
        new BinaryWriter(stream).Write(int.MaxValue);
        stream.Position = 0;
        Assert.ThrowsAny<InvalidDataException>(() =>
            new TimeBoosterStatus().LoadBinary(
                new BinaryReader(stream),
                new SerializationContext(SerializationIntention.File, 10000)
            )
        );

        var data = new TimeBoosterData(TimeBoosterType.TimeBooster1, 1);
        data.Use();
        // The second use finds the count at 0 and leaves it there without throwing.
        data.Use();
        Assert.Equal(0, data.Count);
    }
}
