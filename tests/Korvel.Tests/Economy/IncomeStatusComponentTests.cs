/*
 * Checks the binary form and the copying of the per-center income and wage records. RoundTrip
 * writes with a recent version and reads with a chosen one, returning both the component and the
 * number of unread bytes, so a test can see how much of the stream a version consumes. The
 * components are built directly and need no game world.
 */
using Korvel.Core.Serialization;
using Korvel.Economy.Money;

namespace Korvel.Tests.Economy;

public class IncomeStatusComponentTests
{
    private static (IncomeStatusComponent read, long left) RoundTrip(IncomeStatusComponent status, int readVersion)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        status.SaveBinary(writer, new SerializationContext(SerializationIntention.File, 10000));
        stream.Position = 0;
        var read = new IncomeStatusComponent();
        read.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, readVersion));
        // The unread length tells a version that skips the records from one that reads them and
        // finds none.
        return (read, stream.Length - stream.Position);
    }

    private static IncomeStatusComponent TwoCenters()
    {
        var status = new IncomeStatusComponent();
        status.CentersIncomes[41] = 180;
        status.CentersIncomes[42] = 70;
        status.CentersSalaries[41] = 30;
        return status;
    }

    [Fact]
    public void The_records_of_every_center_come_back_from_a_save()
    {
        // Version 505 is the first that reads the records, and it must use up the whole stream.
        var (read, left) = RoundTrip(TwoCenters(), 505);

        Assert.Equal(0, left);
        // Sorted because a dictionary promises no order of its entries.
        Assert.Equal([(41, 180), (42, 70)], read.CentersIncomes.Select(pair => (pair.Key, pair.Value)).Order());
        Assert.Equal([(41, 30)], read.CentersSalaries.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void Saves_up_to_version_504_start_with_no_records_and_read_nothing()
    {
        var (read, left) = RoundTrip(TwoCenters(), 504);

        Assert.Empty(read.CentersIncomes);
        Assert.Empty(read.CentersSalaries);
        // Bytes are left over because version 504 does not touch the data, although the stream
        // holds it.
        Assert.True(left > 0);
    }

    [Fact]
    public void A_damaged_count_fails_the_read_instead_of_allocating()
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(true);
        // This lands where the first count is read. The load must reject it with
        // InvalidDataException before making room for that many entries.
        writer.Write(int.MaxValue);
        stream.Position = 0;

        Assert.Throws<InvalidDataException>(() =>
            new IncomeStatusComponent().LoadBinary(
                new BinaryReader(stream),
                new SerializationContext(SerializationIntention.File, 10000)
            )
        );
    }

    [Fact]
    public void A_copy_keeps_records_of_its_own()
    {
        var status = TwoCenters();
        var copy = (IncomeStatusComponent)status.Clone();

        // The copy needs dictionaries of its own. If they were shared, this write would turn the
        // original's 180 into 1.
        copy.CentersIncomes[41] = 1;

        Assert.Equal(180, status.CentersIncomes[41]);
        Assert.Equal(70, copy.CentersIncomes[42]);
    }
}
