using Korvel.Bases.Facilities;

namespace Korvel.Screens.Hud;

/// <summary>While set on a module screen, only facilities of these kinds can be upgraded from it.</summary>
public sealed class ModuleScreenRestrictionMode
{
    public FacilityType[] allowedFacilitiesToUpgrade = [];

    public bool Allows(FacilityType type) => Array.IndexOf(allowedFacilitiesToUpgrade, type) >= 0;
}
