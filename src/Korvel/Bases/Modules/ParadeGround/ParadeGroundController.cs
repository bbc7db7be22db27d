/*
 * Presents the parade ground's scene facilities as a module's: initialization looks up the
 * behaviour on the same entity, and the facility list is read from it.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The square where the recruits line up.</summary>
[TypeAlias(TypeAlias.ParadeGroundController)]
public sealed class ParadeGroundController : FacilitiesModuleController
{
    private ParadeGroundBehavior? _behaviour;

    public override TypeAlias TypeAlias => TypeAlias.ParadeGroundController;

    public override ModuleType ModuleType => ModuleType.ParadeGround;

    /// <summary>
    /// Empty until PrimeInitialization has found the behaviour, and still empty if there is none.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => _behaviour?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _behaviour = EntityBindingsUtility.GetExistingController<ParadeGroundBehavior>(e);
    }
}
