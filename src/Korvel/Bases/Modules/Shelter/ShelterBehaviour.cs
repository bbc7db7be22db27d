/*
 * Scene component that ShelterController looks up on its entity; it adds only a type alias.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.ShelterBehaviour)]
public sealed class ShelterBehaviour : ModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.ShelterBehaviour;
}
