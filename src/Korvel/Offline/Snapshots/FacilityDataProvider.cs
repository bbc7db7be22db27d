/*
 * Copies a live facility into a plain record using the values of its current tier, so a later tier
 * change shows only in a record made after it.
 */
using Korvel.Bases.Facilities;
using Korvel.Offline.Simulators;

namespace Korvel.Offline.Snapshots;

public static class FacilityDataProvider
{
    public static FacilityStatusData GetFacilityStatusData(IFacility facility)
    {
        var tier = facility.CurrentTierInfo;
        return new FacilityStatusData(
            facility.FacilityType,
            tier.GetNeeds(),
            new TrainedStatsInfo(tier.maxHp, tier.currentHp, tier.speed, tier.power, tier.perception),
            facility.IsAreaEffect,
            facility is IInteractableFacility,
            tier.time
        );
    }
}
