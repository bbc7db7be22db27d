using Korvel.Economy.Cards;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>A card of one rarity, drawn at random; its weight is the authored one, whatever the base or the player.</summary>
public sealed class CardOffer : BaseOffer
{
    public CardRarity _cardRarity = CardRarity.Common;
    public LocalizableText _rewardText = new();
    public RarityLocalizeData? _rarityLabelsConfig;

    public override OfferType OfferType => OfferType.Card;

    public override float Weight => baseWeight;

    public override string RewardText =>
        WithValue(_rewardText, _rarityLabelsConfig?.GetTitleByRarityType(_cardRarity).Localize() ?? "");

    public override void GetReward()
    {
        base.GetReward();
        if (Game.FreeStoreCardOrNone is not { } cards)
            return;
        if (cards.RollForCard(_cardRarity) is { } card)
            cards.OnOpenedCard(card, 1);
        else
            Log.Error($"No card of the rarity {_cardRarity} can be given.");
    }
}
