/*
 * Hands the facilities of the entity's GenericModuleBehaviour to the inherited setup, upgrade and
 * consumption logic, adding no step of its own.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>A facilities module with nothing of its own.</summary>
[TypeAlias(TypeAlias.GenericModuleController)]
public class GenericModuleController : FacilitiesModuleController
{
    protected GenericModuleBehaviour? moduleBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.GenericModuleController;

    public override ModuleType ModuleType => ModuleType.Generic;

    /// <summary>
    /// Without a scene behaviour the list is empty, so no slot is set up.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => moduleBehaviour?.Facilities ?? [];

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        moduleBehaviour = EntityBindingsUtility.GetExistingController<GenericModuleBehaviour>(e);
    }
}
