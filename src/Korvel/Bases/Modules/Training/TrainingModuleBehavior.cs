/*
 * The facilities behaviour type that TrainingModuleController looks up and takes its list from.
 */
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

[TypeAlias(TypeAlias.TrainingModuleBehavior)]
public sealed class TrainingModuleBehavior : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.TrainingModuleBehavior;
}
