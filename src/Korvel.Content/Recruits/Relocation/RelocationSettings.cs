using Korvel.Bases.Centers;
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Recruits.Relocation;

namespace Korvel.Content.Recruits.Relocation;

/// <summary>
/// The trips between the bases. No base's scene has docks yet, so none takes relocated recruits; a base gets its
/// docks here when its scene gets boats for them.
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
                    Row(CenterType.Center2, 1200),
                    Row(CenterType.Center3, 1500),
                    Row(CenterType.ZombieEvent, 900),
                ],
            },
        };

    private static CenterRelocationData Row(CenterType center, float seconds) =>
        new()
        {
            CenterType = center,
            TravelTimeInSeconds = seconds,
            RelocationDocks = 0,
        };
}
