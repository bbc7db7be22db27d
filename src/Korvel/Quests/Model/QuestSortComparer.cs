/*
 * Orders quests for QuestSortedContainer, whose first sorted quest becomes the main one. State and
 * progress are read live at each comparison, so an order already produced goes stale when a quest
 * changes and has to be sorted again.
 */
namespace Korvel.Quests.Model;

/// <summary>Claimable quests first, then by authored order number, then the further along first.</summary>
public sealed class QuestSortComparer : IComparer<Quest>
{
    public int Compare(Quest? x, Quest? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null)
            return 1;
        if (y is null)
            return -1;
        var xReady = x.State.CurrentValue == QuestState.RewardAvailable;
        var yReady = y.State.CurrentValue == QuestState.RewardAvailable;
        if (xReady != yReady)
            return xReady ? -1 : 1;
        if (x.sortedNumber != y.sortedNumber)
            return x.sortedNumber.CompareTo(y.sortedNumber);
        // Operands are swapped to sort descending, by raw amount rather than share of the target:
        // 5 of 100 comes before 4 of 5.
        return y.Progress.CurrentValue.Current.CompareTo(x.Progress.CurrentValue.Current);
    }
}
