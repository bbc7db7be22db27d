using Korvel.Bases.Centers;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Fort Ashby's quests. The fort is under attack from the first minute, so its first line holds the walls while the
/// other two rebuild the fort and its garrison; they pay about four times what the first base's quests paid, as the
/// fort's rooms cost more. The last quest, the map's last mission, waits for all three. Quest names key the saved
/// statuses, so a shipped name never changes.
/// </summary>
public static class Center2Quests
{
    public static QuestsSettings Settings() =>
        GarrisonQuests.Settings(
            new GarrisonGoals(
                "c2",
                Center2Missions.Map()._missions.Length,
                Base: CenterType.Center2,
                PriceScale: Center2Base.Base.PriceScale
            )
        );
}
