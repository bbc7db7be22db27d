using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The infirmary in the scene: its beds, surgical tables and cabinets.</summary>
[TypeAlias(TypeAlias.InfirmaryBehavior)]
public sealed class InfirmaryBehavior : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.InfirmaryBehavior;
}
