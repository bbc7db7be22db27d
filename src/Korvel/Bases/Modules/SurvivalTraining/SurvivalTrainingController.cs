/*
 * Runs the shared training module logic over the facilities of its own behaviour.
 * PrimeInitialization looks that behaviour up, the Facilities override passes on its list, and the
 * inherited FinishInitialization picks the drill stations out of that override.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The camp where recruits learn to live outside the fence: campfire, camping and wood cutting.</summary>
[TypeAlias(TypeAlias.SurvivalTrainingController)]
public sealed class SurvivalTrainingController : TrainingModuleController
{
    private SurvivalTrainingBehaviour? _survivalTrainingBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.SurvivalTrainingController;

    public override ModuleType ModuleType => ModuleType.SurvivalTraining;

    /// <summary>
    /// Empty while no behaviour has been found, so a reader never gets null.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => _survivalTrainingBehaviour?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _survivalTrainingBehaviour = EntityBindingsUtility.GetExistingController<SurvivalTrainingBehaviour>(e);
    }
}
