/*
 * Gives survival training its own facilities behaviour type, which SurvivalTrainingController
 * looks up.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.SurvivalTrainingBehaviour)]
public sealed class SurvivalTrainingBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.SurvivalTrainingBehaviour;
}
