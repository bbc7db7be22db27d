/*
 * Scene component from which ShootingGroundController reads its facilities; it adds only a type
 * alias.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.ShootingGroundModuleBehavior)]
public sealed class ShootingGroundBehavior : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.ShootingGroundModuleBehavior;
}
