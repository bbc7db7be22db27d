/*
 * Connects the shooting ground's entity with the facilities placed in its scene.
 * PrimeInitialization finds the scene component and sizes the flags by the number of facilities in
 * the settings. FinishInitialization then passes Facilities and the training list to ListStations,
 * so the lookup has to come first.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The ranges where recruits learn to shoot: pistol, rifle and bazooka stands.</summary>
[TypeAlias(TypeAlias.ShootingGroundModuleController)]
public sealed class ShootingGroundController : FacilitiesModuleController, ITrainingModule
{
    private readonly List<TrainingFacility> _trainingFacilities = [];

    public override TypeAlias TypeAlias => TypeAlias.ShootingGroundModuleController;

    public override ModuleType ModuleType => ModuleType.ShootingGroundModule;

    public ShootingGroundBehavior? ShootingGroundModuleBehavior { get; private set; }

    public IReadOnlyList<TrainingFacility> TrainingFacilities => _trainingFacilities;

    /// <summary>
    /// Read from the scene component on each call, so it is empty until PrimeInitialization has
    /// found one.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => ShootingGroundModuleBehavior?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        ShootingGroundModuleBehavior = EntityBindingsUtility.GetExistingController<ShootingGroundBehavior>(e);
        TrainingModules.SizeFlags(e, facilitiesSettings.facilities.Length);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        TrainingModules.ListStations(Facilities, _trainingFacilities);
    }
}
