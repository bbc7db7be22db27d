using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The headquarters' scene part: the safe and the radio room.</summary>
[TypeAlias(TypeAlias.HeadquartersBehaviour)]
public sealed class HeadquartersBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.HeadquartersBehaviour;
}
