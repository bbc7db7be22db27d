/*
 * Gives generic modules a concrete scene component, while the facility array is inherited.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.GenericModuleBehaviour)]
public sealed class GenericModuleBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.GenericModuleBehaviour;
}
