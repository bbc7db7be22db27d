using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offers.InApps;

/// <summary>What this game has bought: whether the player ever paid, the products owned for good, the transactions done.</summary>
[TypeAlias(TypeAlias.InAppsStatusComponent)]
public sealed class InAppsStatusComponent : Component, IBinarySerializable
{
    /// <summary>Saves older than this hold no transactions.</summary>
    public const int TransactionsVersion = 600;

    public PayerStatus _status;
    public List<string?> purchasedIds = [];
    public List<string?> transactionIds = [];

    public override TypeAlias TypeAlias => TypeAlias.InAppsStatusComponent;

    public PayerStatus Status => _status;

    public bool IsPurchased(string productId) => purchasedIds.Contains(productId);

    /// <summary>Any product makes the player a payer; one owned for good is listed once.</summary>
    public void OnPurchased(string? productId, ProductType productType)
    {
        if (string.IsNullOrEmpty(productId))
            return;
        if (productType == ProductType.NonConsumable && !purchasedIds.Contains(productId))
            purchasedIds.Add(productId);
        _status = PayerStatus.Payer;
    }

    public bool TransactionCompleted(string transactionId) => transactionIds.Contains(transactionId);

    /// <summary>Lists every id given, even one already listed; an empty one is not.</summary>
    public void OnTransactionCompleted(string? transactionId)
    {
        if (!string.IsNullOrEmpty(transactionId))
            transactionIds.Add(transactionId);
    }

    public void SetStatus(PayerStatus status) => _status = status;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)_status);
        writer.WritePrimitivesCollection(purchasedIds, false);
        writer.WritePrimitivesCollection(transactionIds, false);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        _status = (PayerStatus)reader.ReadByte();
        purchasedIds = reader.ReadStringList(false);
        transactionIds = context.version >= TransactionsVersion ? reader.ReadStringList(false) : [];
    }

    public override object Clone() =>
        new InAppsStatusComponent
        {
            _status = _status,
            purchasedIds = [.. purchasedIds],
            transactionIds = [.. transactionIds],
        };
}
