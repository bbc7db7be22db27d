using Korvel.Bases.Modules;

namespace Korvel.Bases.Facilities;

/// <summary>An upgradeable item of a module, as its module and the screens see it.</summary>
public interface IFacility
{
    FacilityType FacilityType { get; }
    int CurrentTierCost { get; }
    int NextTierCost { get; }
    bool IsAreaEffect { get; }
    FacilityTier CurrentTierInfo { get; }
    FacilityTier NextTierInfo { get; }
    int CurrentTier { get; }
    int MaxTier { get; }
    bool IsFinalTier { get; }
    bool IsBoundSource { get; }
    FacilityType BoundTarget { get; }
    bool IsBoundTarget { get; }
    bool IsBuilt { get; }
    ReadOnlyReactiveProperty<bool> IsUpgradeForbidden { get; }
    bool IsUpgradePossible();
    void Setup(IFacilitiesModule module, FacilitiesStatus facilitiesStatus, FacilityInfo info, int index);
    void Prepare();
    void SetupBound(bool isBoundTarget, FacilityTier boundEffect);
    bool IsBoundTargetFor(IFacility source);

    /// <summary>True when the facility went up one tier; a refused check answers false and changes nothing.</summary>
    Task<bool> Upgrade(bool force);
}
