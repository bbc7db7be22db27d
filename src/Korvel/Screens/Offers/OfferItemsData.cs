/*
 * Sorts a reward in one pass by the kind of each item's model, keeping the reward's order within
 * each list, so that OfferDescriptionLayout can draw it group by group.
 */
using Korvel.Combat.Officers;
using Korvel.Platform.LiveOps;

namespace Korvel.Screens.Offers;

/// <summary>A live offer's reward sorted for its description: officers, chests, cards and the gold in it.</summary>
public sealed class OfferItemsData
{
    public readonly List<ManagerType> managers = [];
    public readonly List<LiveOpsItem> chests = [];
    public readonly List<LiveOpsItem> cards = [];

    public int AddHardCurrency { get; private set; }

    public static OfferItemsData Create(IReadOnlyList<LiveOpsItem> reward)
    {
        var data = new OfferItemsData();
        foreach (var item in reward)
        {
            // An item without a model gives a null kind and ends in the default case too. One such
            // item fails the whole reward, so a new kind needs its own case here before offers can
            // carry it.
            switch (item.Model?.Kind)
            {
                case LiveOpsItemKind.Card:
                    data.cards.Add(item);
                    break;
                case LiveOpsItemKind.Chest:
                    data.chests.Add(item);
                    break;
                case LiveOpsItemKind.Gems:
                    // Gems are summed, not listed: items of 50 and 30 leave 80.
                    data.AddHardCurrency += item.Amount;
                    break;
                case LiveOpsItemKind.Manager:
                    data.managers.Add((ManagerType)item.Model.ManagerId);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(
                        nameof(item),
                        item.Model?.Kind,
                        "An offer's reward holds an item the description does not know."
                    );
            }
        }
        return data;
    }
}
