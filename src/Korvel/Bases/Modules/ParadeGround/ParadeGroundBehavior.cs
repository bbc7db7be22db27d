/*
 * Adds only its type alias to the facilities behaviour it extends.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.ParadeGroundBehavior)]
public sealed class ParadeGroundBehavior : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.ParadeGroundBehavior;
}
