using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Screens.Hud;

/// <summary>The module whose needs the resources strip shows, and the facility whose next tier it weighs, if any.</summary>
public readonly record struct ResourcePanelData(ModuleController FacilitiesModule, IFacility? SelectedFacility);
