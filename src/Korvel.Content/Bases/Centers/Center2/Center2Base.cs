using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Services;

namespace Korvel.Content.Bases.Centers;

/// <summary>The second base, on the ridge past the first one's map; it has no scene yet.</summary>
public static class Center2Base
{
    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center2,
        Title = TextKit.Own("{center.center2.title}", "Fort Ashby"),
        Description = TextKit.Own("{center.center2.description}", "An old fort on the ridge, for a larger garrison."),
        RegularIncome = 180,
        Clock = () => CentersBalance.Clock(6, 30),
        Ranks = () => RecruitsBalance.Ranks(5, startingRankForMissions: 1),
        Modules = () => CenterBlueprints.Rooms(CenterType.Center2),
    };
}
