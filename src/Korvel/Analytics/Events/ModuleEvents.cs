/*
 * Reports what happens to modules: their construction, the tiers of their facilities and the
 * switching of training facilities. The first two events hold the module's controller and read
 * from it only in FillParameters, while the third carries plain values. Each one writes the global
 * parameters before its own.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Analytics.Events;

/// <summary>A module's construction started or finished; the module is read when the event is sent.</summary>
public readonly record struct ConstructionEvent(ModuleController module, ConstructionEvent.EventType type)
    : IAnalyticsEvent
{
    public enum EventType
    {
        Started = 0,
        Finished = 1,
    }

    public string ID => "module_create";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("name", module.ModuleInvariant);
        parameters.Add(
            "status",
            type switch
            {
                EventType.Started => "start",
                EventType.Finished => "finish",
                _ => "",
            }
        );
    }
}

/// <summary>A facility of a module was bought (its first tier) or raised.</summary>
public readonly record struct FacilityUpgradeEvent(FacilitiesModuleController module, int facilityTier)
    : IAnalyticsEvent
{
    public string ID => "module_upgrade";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("name", module.ModuleInvariant);
        // The tier is the one just reached: 1 is the purchase, and any other value, such as 2, is
        // reported as an upgrade.
        parameters.Add("context", facilityTier == 1 ? "facility_buy" : "facility_upgrade");
        // These two are read from the controller when the parameters are filled, whereas
        // facilityTier was fixed when the event was made.
        parameters.Add("facilities_current", module.CurrentTiers);
        parameters.Add("facilities_max", module.TotalTiers);
    }
}

/// <summary>A training facility was switched on or off.</summary>
public readonly record struct TrainingFacilitySwitchedEvent(FacilityType facility, bool isOn) : IAnalyticsEvent
{
    public string ID => "training_switch";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("facility", facility.ToString());
        // Sent as the number 1 or 0; passing the bool itself would pick another overload of Add
        // and change the type the back-end receives.
        parameters.Add("status", isOn ? 1 : 0);
    }
}
