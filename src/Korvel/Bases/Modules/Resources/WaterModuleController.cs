using Korvel.Bases.Facilities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The center's water: its pumps and tanks set how much water the other modules may draw.</summary>
[TypeAlias(TypeAlias.WaterModuleController)]
public sealed class WaterModuleController : ResourceModuleController
{
    public override TypeAlias TypeAlias => TypeAlias.WaterModuleController;

    public override ModuleType ModuleType => ModuleType.Water;

    public int WaterLeft => ResourceLeft;

    public override bool IsPassiveFacility(FacilityType facilityType) => true;
}
