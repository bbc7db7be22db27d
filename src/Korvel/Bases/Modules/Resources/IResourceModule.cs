using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>A module that holds a center's stock of one resource and says whether a build or an upgrade fits in it.</summary>
public interface IResourceModule
{
    bool IsWater { get; }
    bool IsEnergy { get; }
    void CalculateConsumption();
    bool CanConstruct(ModuleController moduleController);
    bool CanUpgrade(FacilityTier currentTier, FacilityTier nextTier);
}
