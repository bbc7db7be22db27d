using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Screens.Hud;

/// <summary>What one facility card shows.</summary>
public readonly record struct FacilityPanelData(IFacility Facility, ModuleType FacilityModuleType);
