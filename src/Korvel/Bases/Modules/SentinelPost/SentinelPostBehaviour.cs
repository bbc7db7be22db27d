/*
 * Marks the sentinel post's scene object, adding only a type alias to ModuleBehaviour.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.SentinelPostBehaviour)]
public sealed class SentinelPostBehaviour : ModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelPostBehaviour;
}
