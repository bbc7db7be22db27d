using System.Text;
using Korvel.Platform.LiveOps;

namespace Korvel.Offers.LiveOps;

/// <summary>The tag of the live-ops lines in the log, and a readable list of the player's payments.</summary>
public static class LiveOpsUtility
{
    public const string Tag = "[LiveOps]:";

    /// <summary>A count line, then one line per payment with its product, item and the item's type.</summary>
    public static string FormatPayments(IReadOnlyList<LiveOpsPayment> payments)
    {
        var text = new StringBuilder().Append(Tag).Append($" Payments. Count: {payments.Count}");
        foreach (var payment in payments)
            text.Append('\n')
                .Append("Product Id: ")
                .Append(payment.ProductId)
                .Append("; Item: ")
                .Append(payment.ItemId)
                .Append("; ItemType: ")
                .Append(payment.ItemType);
        return text.ToString();
    }
}
