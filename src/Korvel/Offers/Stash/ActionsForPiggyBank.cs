namespace Korvel.Offers.Stash;

/// <summary>What adds to a stash.</summary>
public enum ActionsForPiggyBank
{
    QuestCompleting = 0,
}
