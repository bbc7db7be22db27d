/*
 * Feeds the facilities of its own behaviour into the shared training module logic.
 * PrimeInitialization finds the behaviour, and the inherited FinishInitialization then lists the
 * drill stations by reading the Facilities override here.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The room where recruits learn the enemy: theory, the showcased zombie and the bite fight.</summary>
[TypeAlias(TypeAlias.ZombieTrainingController)]
public sealed class ZombieTrainingController : TrainingModuleController
{
    private ZombieTrainingBehaviour? _zombieTrainingBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.ZombieTrainingController;

    public override ModuleType ModuleType => ModuleType.ZombieTrainingModule;

    /// <summary>
    /// Gives an empty list, not null, while no behaviour has been found.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => _zombieTrainingBehaviour?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _zombieTrainingBehaviour = EntityBindingsUtility.GetExistingController<ZombieTrainingBehaviour>(e);
    }
}
