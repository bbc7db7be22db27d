/*
 * Prepares a training module in three steps. SetEntity sizes the saved flags, PrimeInitialization
 * finds the behaviour that holds the facilities, and FinishInitialization filters the drill
 * stations out of them. Derived modules override Facilities with their own behaviour's list and
 * inherit the rest.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>
/// A module of drill stations: it keeps their saved on/off flags sized to its facilities and lists its stations for
/// the day's training phases.
/// </summary>
[TypeAlias(TypeAlias.TrainingModuleController)]
public class TrainingModuleController : FacilitiesModuleController, ITrainingModule
{
    private readonly List<TrainingFacility> _trainingFacilities = [];

    public override TypeAlias TypeAlias => TypeAlias.TrainingModuleController;

    public override ModuleType ModuleType => ModuleType.TrainingModule;

    public TrainingModuleBehavior? TrainingModuleBehavior { get; set; }

    public IReadOnlyList<TrainingFacility> TrainingFacilities => _trainingFacilities;

    public override IReadOnlyList<IFacility> Facilities => TrainingModuleBehavior?.Facilities ?? [];

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // Counted from the settings, so it does not depend on the behaviour that
        // PrimeInitialization finds.
        TrainingModules.SizeFlags(entity, facilitiesSettings.facilities.Length);
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        TrainingModuleBehavior = EntityBindingsUtility.GetExistingController<TrainingModuleBehavior>(e);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        // Reads the virtual Facilities, so a derived module lists its own stations; the list is
        // refilled, not appended to.
        TrainingModules.ListStations(Facilities, _trainingFacilities);
    }
}
