using Korvel.Offline.Boosters;

namespace Korvel.Content.Offline.Boosters;

/// <summary>
/// The three time boosters: half an hour, two hours and eight hours of a base's life at once. A game day passes in 12
/// real minutes, so even the smallest covers more than two days of drills.
/// </summary>
public static class TimeBoosters
{
    /// <summary>New configs each time: a config keeps the skip its last preview prepared.</summary>
    public static TimeBoosterSettingsBuilder Settings() =>
        new()
        {
            component = new TimeBoosterSettings
            {
                configs =
                [
                    Config("time_booster_30_config", 0, 30, 20),
                    Config("time_booster_120_config", 1, 120, 60),
                    Config("time_booster_480_config", 2, 480, 180),
                ],
            },
        };

    private static TimeBoosterConfig Config(string name, int type, int minutes, int gold) =>
        new()
        {
            Name = name,
            type = (TimeBoosterConfig.TimeBoosterType)type,
            skipTimeInMinutes = minutes,
            hardCurrencyCost = gold,
        };
}
