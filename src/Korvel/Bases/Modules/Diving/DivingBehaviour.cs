/*
 * Ties the diving module's scene object to its type alias and exposes its name.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.DivingBehaviour)]
public sealed class DivingBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.DivingBehaviour;

    public string NavigationName => SceneObject.Name;
}
