namespace Korvel.Screens.Agents;

/// <summary>What the recruits' list is ordered by.</summary>
public enum RecruitsSortingType
{
    Rank = 0,
    XpProgress = 1,
    DesertingPotential = 2,
}

public enum SortingDirection
{
    Ascending = 0,
    Descending = 1,
}

/// <summary>A sorting the player chose on the recruits' list.</summary>
public sealed record RecruitsSortingInfo(RecruitsSortingType SortingType, SortingDirection SortingDirection);
