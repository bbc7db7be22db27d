/*
 * Checks what the purchase status remembers and how it is saved. The first test fills the status
 * directly; the second sends it through RoundTrip, which writes it, reads it back as a given save
 * version and returns the new copy.
 */
using Korvel.Core.Serialization;
using Korvel.Offers.InApps;

namespace Korvel.Tests.Offers;

public class InAppsStatusComponentTests : EngineTest
{
    /// <summary>
    /// For a version before transactions were kept, the last four bytes are cut off: they are the
    /// count of an empty transaction list. The cut is right only while that list is empty, so
    /// callers must clear it first.
    /// </summary>
    private static InAppsStatusComponent RoundTrip(InAppsStatusComponent status, int version)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext());
        var bytes = stream.ToArray();
        if (version < InAppsStatusComponent.TransactionsVersion)
            bytes = bytes[..^4];
        var read = new InAppsStatusComponent();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        read.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // The reader must stop exactly at the end, so no field is skipped or left over.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return read;
    }

    [Fact]
    public void Any_purchase_makes_a_payer_and_only_what_is_owned_for_good_is_listed_once()
    {
        var status = new InAppsStatusComponent();
        status.OnPurchased("gold_pack_small", ProductType.Consumable);
        // A consumable makes a payer but is not owned for good, so it is not listed.
        Assert.Equal((PayerStatus.Payer, 0), (status.Status, status.purchasedIds.Count));

        status.OnPurchased("analyst", ProductType.NonConsumable);
        status.OnPurchased("analyst", ProductType.NonConsumable);
        status.OnPurchased("", ProductType.NonConsumable);
        // The repeated id is listed once and the empty one is dropped.
        Assert.Equal(["analyst"], status.purchasedIds);

        status.OnTransactionCompleted("local-1");
        status.OnTransactionCompleted("local-1");
        status.OnTransactionCompleted("");
        // Transactions, unlike owned products, keep duplicates; only the empty id is ignored.
        Assert.Equal(["local-1", "local-1"], status.transactionIds);
    }

    [Fact]
    public void A_save_keeps_all_three_and_one_from_before_transactions_were_kept_reads_none()
    {
        var status = new InAppsStatusComponent();
        status.OnPurchased("analyst", ProductType.NonConsumable);

        var current = RoundTrip(status, 10000);
        Assert.Equal(PayerStatus.Payer, current.Status);
        Assert.Equal(["analyst"], current.purchasedIds);
        Assert.Empty(current.transactionIds);

        status.OnTransactionCompleted("local-7");
        Assert.Equal(["local-7"], RoundTrip(status, 10000).transactionIds);

        // Empties the list so that RoundTrip's cut removes the bare count and nothing else.
        status.transactionIds.Clear();
        var old = RoundTrip(status, 599);
        Assert.Equal(["analyst"], old.purchasedIds);
        Assert.Empty(old.transactionIds);
    }
}
