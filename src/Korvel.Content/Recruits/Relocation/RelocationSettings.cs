using Korvel.Bases.Centers;
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Recruits.Relocation;

namespace Korvel.Content.Recruits.Relocation;

/// <summary>
/// The trips between the bases. A base takes relocated recruits at as many docks as its scene has; one without docks
/// in its scene takes none.
/// </summary>
public static class RelocationSettings
{
    public static RecruitRelocationSettingsBuilder Builder() =>
        new()
        {
            component = new()
            {
                _arrivalTimerText = TextKit.Own("{relocation.arrival}", "Arriving"),
                _arrivalTimerIcon = Icon.Relocate,
                _centerRelocationDatas =
                [
                    Row(CenterType.Center0, 600),
                    Row(CenterType.Center1, 900),
                    Row(CenterType.Center2, 1200, Korvel.Content.Bases.Centers.Center2Docks.Count),
                    Row(CenterType.Center3, 1500, Korvel.Content.Bases.Centers.Center3Docks.Count),
                    Row(CenterType.ZombieEvent, 900, Korvel.Content.Bases.Centers.ZombieEventScene.Docks),
                ],
            },
        };

    private static CenterRelocationData Row(CenterType center, float seconds, int docks = 0) =>
        new()
        {
            CenterType = center,
            TravelTimeInSeconds = seconds,
            RelocationDocks = docks,
        };
}
