using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The diving pool: recruits suit up, dive and come out stronger; as many dive at once as suits are built.</summary>
[TypeAlias(TypeAlias.DivingController)]
public sealed class DivingController : TrainingModuleController
{
    private DivingBehaviour? _divingBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.DivingController;

    public override ModuleType ModuleType => ModuleType.Diving;

    public override IReadOnlyList<IFacility> Facilities => _divingBehaviour?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _divingBehaviour = EntityBindingsUtility.GetRequiredExistingController<DivingBehaviour>(e);
        foreach (var facility in _divingBehaviour.Facilities)
            if (facility is DivingFacility spot)
                spot.Initialize();
    }
}
