using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Bases.Modules;

/// <summary>
/// The unit in which a base grows its recruit capacity: a barrack, a training module and a shooting ground, which exist
/// from the sector's creation and open once the sector is built.
/// </summary>
[TypeAlias(TypeAlias.SectorController)]
public sealed class SectorController : ModuleController, IModuleContainer
{
    private SectorSettings _settings = null!;
    private SectorBehaviour _sectorBehaviour = null!;

    public override TypeAlias TypeAlias => TypeAlias.SectorController;

    public override ModuleType ModuleType => ModuleType.Sector;

    public BarrackController BarrackController { get; private set; } = null!;

    public TrainingModuleController TrainingModuleController { get; private set; } = null!;

    public ShootingGroundController ShootingGroundController { get; private set; } = null!;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<SectorSettings>();
    }

    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        RestoreSectorControllers();
    }

    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        RestoreSectorControllers();
    }

    /// <summary>The barrack, the training module and the shooting ground; with children, the barrack's rooms follow.</summary>
    public IEnumerable<ModuleController> InnerModules(bool includeChildren)
    {
        yield return BarrackController;
        yield return TrainingModuleController;
        yield return ShootingGroundController;
        if (!includeChildren)
            yield break;
        foreach (var room in BarrackController.InnerModules(includeChildren))
            yield return room;
    }

    public IEnumerable<ModuleController> TrainingModules(bool builtOnly)
    {
        if (!builtOnly || TrainingModuleController.IsBuilt)
            yield return TrainingModuleController;
        if (!builtOnly || ShootingGroundController.IsBuilt)
            yield return ShootingGroundController;
    }

    /// <summary>The beds of the barrack's built bed facilities.</summary>
    public List<Bed> GetBuiltBeds() => BarrackController.GetBuiltBeds();

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        _sectorBehaviour = EntityBindingsUtility.GetRequiredExistingController<SectorBehaviour>(e);
        BarrackController.SetSector(this);
        Hand(BarrackController, _sectorBehaviour.barrack, nameof(SectorBehaviour.barrack));
        Hand(TrainingModuleController, _sectorBehaviour.training, nameof(SectorBehaviour.training));
        Hand(ShootingGroundController, _sectorBehaviour.shootingGround, nameof(SectorBehaviour.shootingGround));
    }

    /// <summary>Opens the three modules, each in the state its settings give it.</summary>
    protected override void InnerOnBuilt()
    {
        BarrackController.SetInitialStateAfterParentModuleBuilt(_settings.barrack.state);
        TrainingModuleController.SetInitialStateAfterParentModuleBuilt(_settings.training.state);
        ShootingGroundController.SetInitialStateAfterParentModuleBuilt(_settings.shootingGround.state);
    }

    /// <summary>A module already kept under the sector is reused; a new one stays unavailable until the sector is built.</summary>
    private void RestoreSectorControllers()
    {
        var dimension = e.Dimension();
        BarrackController = CreateOrRestoreModule<BarrackController>(
            dimension,
            _settings.barrack,
            CurrentState,
            e,
            RefContext.Barrack
        );
        TrainingModuleController = CreateOrRestoreModule<TrainingModuleController>(
            dimension,
            _settings.training,
            CurrentState,
            e,
            RefContext.TrainingGround
        );
        ShootingGroundController = CreateOrRestoreModule<ShootingGroundController>(
            dimension,
            _settings.shootingGround,
            CurrentState,
            e,
            RefContext.ShootingGround
        );
    }

    private static void Hand(ModuleController module, ModuleBehaviour? anchor, string name)
    {
        if (!anchor.IsAlive())
            throw new InvalidOperationException($"The sector's scene has no module at its {name} anchor.");
        module.InjectSceneObject(anchor.SceneObject);
    }
}
