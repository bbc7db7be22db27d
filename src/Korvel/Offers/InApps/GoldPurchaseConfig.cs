using Korvel.Bases.Centers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>
/// A pack of gold for real money. Its first purchase pays double while the promotion is supported, and a pack with the
/// bonus promotion adds its bonus every time.
/// </summary>
public sealed class GoldPurchaseConfig : InAppPurchaseConfig, IGold
{
    public GoldPurchaseType _goldType;
    public bool _isX2PromotionSupport = true;
    public bool _isBonusPromotionSupport;
    public int _gold;
    public int _bonusGold = 100;
    public Sprite? _picture;

    public int Gold => _gold;

    public Sprite? Picture => _picture;

    public int BonusGold => _isBonusPromotionSupport ? _bonusGold : 0;

    /// <summary>The hash of the pack's name, kept in saves and messages.</summary>
    public int ID => StableHash.Of(Name);

    public bool IsX2Active =>
        _isX2PromotionSupport && Game.GameInstanceController?.GoldFirstPurchaseController.IsPurchased(ID) != true;

    /// <summary>The gold a purchase now brings.</summary>
    public int Amount => _gold + (IsX2Active ? _gold : 0) + BonusGold;

    protected internal override bool InnerTryApplyPurchase()
    {
        if (!Game.HasGoldController || Game.StoreController is not { } store)
            return false;
        Game.GoldController.AddGold(Amount, true, -1);
        if (_goldType == GoldPurchaseType.ZombieEvent)
            store.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, ProductId);
        return true;
    }

    protected internal override void OnAfterPurchased() => App.MessageBroker.Publish(new GoldPurchasedMessage(ID));
}
