using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of a barrack's hall, where recruits pass their free time.</summary>
[TypeAlias(TypeAlias.HallBehavior)]
public sealed class HallBehavior : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.HallBehavior;
}
