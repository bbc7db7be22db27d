using Korvel.Bases.Centers;
using Korvel.Services.Utilities;

namespace Korvel.Content.Balance;

/// <summary>
/// When each base's clock starts and how much of its income it earns while the player is away. A game day lasts 12
/// real minutes (120 game seconds a real second).
/// </summary>
public static class CentersBalance
{
    public const int StartYear = 2026;
    public const int StartMonth = 6;

    /// <summary>Each base starts on the first morning, a few seconds past the half hour so that no daily event starts twice.</summary>
    public static CenterTimeSettings Clock(int hours, int minutes) =>
        new()
        {
            year = StartYear,
            month = StartMonth,
            timeInterval = new TimeInterval
            {
                days = 1,
                hours = hours,
                minutes = minutes,
                seconds = 20,
            },
        };

    /// <summary>The share of the regular income that a base earns while the player is away.</summary>
    public const float OfflineIncomeShare = 0.5f;
}
