/*
 * Gives the storeroom a facilities behaviour type of its own for StoreroomController to look up.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.StoreroomBehaviour)]
public sealed class StoreroomBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.StoreroomBehaviour;
}
