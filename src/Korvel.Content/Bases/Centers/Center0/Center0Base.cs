using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Services;

namespace Korvel.Content.Bases.Centers;

/// <summary>The outpost that the story starts from; it keeps its own cash and has no shelter, storeroom, parade ground or infirmary.</summary>
public static class Center0Base
{
    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center0,
        Title = TextKit.Own("{center.center0.title}", "Outpost"),
        Description = TextKit.Own(
            "{center.center0.description}",
            "A roadside outpost that holds a handful of survivors."
        ),
        RegularIncome = 60,
        Clock = () => CentersBalance.Clock(9, 30),
        Ranks = () => RecruitsBalance.Ranks(1, startingRankForMissions: 0),
        Modules = () => CenterBlueprints.Rooms(CenterType.Center0),
    };
}
