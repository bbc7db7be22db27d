using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>Where mops and buckets are kept for the cleaners.</summary>
[TypeAlias(TypeAlias.StoreroomController)]
public sealed class StoreroomController : FacilitiesModuleController
{
    private StoreroomBehaviour? _behaviour;
    private HangAroundBehaviour? _hangAroundBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.StoreroomController;

    public override ModuleType ModuleType => ModuleType.Storeroom;

    public override IReadOnlyList<IFacility> Facilities => _behaviour?.Facilities ?? [];

    /// <summary>Seconds a cleaning takes; nothing here makes it longer than none.</summary>
    public float CleaningTime { get; set; }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _behaviour = EntityBindingsUtility.GetExistingController<StoreroomBehaviour>(e);
        _hangAroundBehaviour = SceneObject?.Get<HangAroundBehaviour>();
    }

    /// <summary>Where idle staff stroll and use the storeroom's decor; none when the scene gives it no idle area.</summary>
    public HangAroundBehaviour? HangAroundBehaviour => _hangAroundBehaviour;

    protected override void PrepareModule()
    {
        base.PrepareModule();
        _hangAroundBehaviour?.Prepare();
    }
}
