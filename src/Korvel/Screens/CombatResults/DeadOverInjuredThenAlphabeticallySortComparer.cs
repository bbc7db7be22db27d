using Korvel.Combat.Casualties;

namespace Korvel.Screens.CombatResults;

/// <summary>The killed first, then the knocked out, then the injured; within each, by name in code-unit order.</summary>
public sealed class DeadOverInjuredThenAlphabeticallySortComparer : IComparer<CasualtyInfo>
{
    public static readonly DeadOverInjuredThenAlphabeticallySortComparer Instance = new();

    public int Compare(CasualtyInfo x, CasualtyInfo y)
    {
        var byStatus = CompareStatuses(x, y);
        return byStatus != 0 ? byStatus : CompareNames(x, y);
    }

    public static int CompareStatuses(CasualtyInfo x, CasualtyInfo y) =>
        ((int)y.CasualtyType).CompareTo((int)x.CasualtyType);

    public static int CompareNames(CasualtyInfo x, CasualtyInfo y) =>
        string.CompareOrdinal(x.Passport.Name, y.Passport.Name);
}
