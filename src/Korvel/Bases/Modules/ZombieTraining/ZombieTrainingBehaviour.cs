/*
 * Gives zombie training its own facilities behaviour type, which ZombieTrainingController looks
 * up.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.ZombieTrainingBehaviour)]
public sealed class ZombieTrainingBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.ZombieTrainingBehaviour;
}
