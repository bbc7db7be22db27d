using Korvel.Bases.Facilities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The center's power: its generators and batteries set how much energy the other modules may draw.</summary>
[TypeAlias(TypeAlias.EnergyModuleController)]
public sealed class EnergyModuleController : ResourceModuleController
{
    public override TypeAlias TypeAlias => TypeAlias.EnergyModuleController;

    public override ModuleType ModuleType => ModuleType.Energy;

    public int EnergyLeft => ResourceLeft;

    public override bool IsPassiveFacility(FacilityType facilityType) => true;
}
