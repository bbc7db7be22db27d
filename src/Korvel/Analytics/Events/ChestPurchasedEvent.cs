using Korvel.Economy.Cards;

namespace Korvel.Analytics.Events;

/// <summary>A chest was opened, however it was obtained, with the number of cards it held of every rarity.</summary>
public readonly record struct ChestPurchasedEvent(ChestType type, IReadOnlyList<Card> cards) : IAnalyticsEvent
{
    private static readonly CardRarity[] Rarities = [.. Enum.GetValues<CardRarity>().Order()];

    public string ID => "chest_purchase";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("chest_type", type.ToString());
        foreach (var rarity in Rarities)
        {
            var count = 0;
            foreach (var card in cards)
            {
                if (card.Rarity == rarity)
                    count++;
            }
            parameters.Add(rarity.ToString(), count);
        }
    }
}
