/*
 * Pins down how the status of live offers is saved and how payments are written as text. The first
 * test fills a status, compares its bytes with a layout written out by hand, then loads that
 * layout into a new status and asks it the same questions. A change in field order or width fails
 * here before it breaks existing saves.
 */
using Korvel.Core.Serialization;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;

namespace Korvel.Tests.Offers.LiveOps;

public class LiveOpsOffersStatusTests : EngineTest
{
    /// <summary>
    /// Builds an offer whose store item is named after it, so "starter" sells "starter_item". From
    /// may return null, and the type name passed here is the one it accepts.
    /// </summary>
    private static KorvelOffer Offer(string id) =>
        KorvelOffer.From(
            new LiveOpsOfferModel(id, KorvelOffer.TypeName, id, "picture", new LiveOpsStoreItem(id + "_item", null, []))
        )!;

    [Fact]
    public void The_popup_counts_and_the_purchases_survive_a_save_in_their_byte_layout()
    {
        // Showings add up to 2, while the second purchase and the empty id leave no trace in the
        // bytes below.
        var status = new LiveOpsOffersStatusComponent();
        var starter = Offer("starter");
        status.OnOfferPopupShown(starter);
        status.OnOfferPopupShown(starter);
        status.OnOfferPurchased(starter);
        status.OnOfferPurchased(starter);
        status.OnOfferOffered("starter");
        status.OnOfferOffered("");

        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext());
        // Counts are four bytes, lowest byte first, and a text is preceded by its length: 12 for
        // "starter_item", 7 for "starter".
        byte[] expected =
        [
            1,
            0,
            0,
            0,
            1,
            12,
            .. "starter_item"u8, // bought store items: one, present
            1,
            0,
            0,
            0,
            0x52,
            0xC3,
            7,
            .. "starter"u8,
            2,
            0,
            0,
            0, // popup counts: alias 50002, id, 2 showings
            1,
            0,
            0,
            0,
            1,
            7,
            .. "starter"u8, // one-time offers offered
        ];
        Assert.Equal(expected, stream.ToArray());

        var read = new LiveOpsOffersStatusComponent();
        // Loads the handwritten bytes rather than the ones just saved, so reading is checked
        // against the layout itself.
        using var reader = new BinaryReader(new MemoryStream(expected));
        read.LoadBinary(reader, new SerializationContext());
        Assert.Equal(2, read.HowManyTimePopupShown(starter));
        Assert.True(read.IsOfferPurchased(starter));
        Assert.True(read.IsOfferAlreadyOffered("starter"));
        // An offer the save does not know counts as never shown.
        Assert.Equal(0, read.HowManyTimePopupShown(Offer("other")));
    }

    /// <summary>
    /// Line breaks stand between the lines, with none after the last.
    /// </summary>
    [Fact]
    public void The_payment_history_reads_as_one_line_per_payment() =>
        Assert.Equal(
            "[LiveOps]: Payments. Count: 2\nProduct Id: pack; Item: starter; ItemType: Offer\n"
                + "Product Id: gold_pack_small; Item: gold_pack_small_item; ItemType: StoreItem",
            LiveOpsUtility.FormatPayments([
                new LiveOpsPayment("pack", "starter", LiveOpsItemType.Offer, default),
                new LiveOpsPayment("gold_pack_small", "gold_pack_small_item", LiveOpsItemType.StoreItem, default),
            ])
        );
}
