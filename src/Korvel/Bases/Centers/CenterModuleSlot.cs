using Korvel.Bases.Modules;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Records;
using Korvel.Core.References;

namespace Korvel.Bases.Centers;

/// <summary>
/// One place for a module in a base: the kind it holds, the reference under which the base keeps it, the settings'
/// info that makes it (none where the base has no module there) and the anchor of the scene that it takes.
/// </summary>
public sealed class CenterModuleSlot
{
    public required ModuleType Type { get; init; }

    public required RefContext Reference { get; init; }

    /// <summary>The name of the scene's anchor field, for the error when a scene leaves it empty.</summary>
    public required string AnchorName { get; init; }

    /// <summary>The info the base's settings give the slot when it is loaded as a base of the given type.</summary>
    public required Func<CenterModulesSettings, CenterType, ModuleInfo?> Info { get; init; }

    /// <summary>Gives the slot its info in a base's settings, as the content lays out a base.</summary>
    public required Action<CenterModulesSettings, ModuleInfo> SetInfo { get; init; }

    public required Func<CenterBehaviour, ModuleBehaviour?> Anchor { get; init; }

    public required Action<CenterBehaviour, ModuleBehaviour> SetAnchor { get; init; }

    /// <summary>Restores the slot's saved module, or makes it from the info; its controller must be of the slot's class.</summary>
    public required Func<Dimension, ModuleInfo, Entity, RefContext, ModuleController> CreateOrRestore { get; init; }

    internal static ModuleController Make<T>(Dimension dimension, ModuleInfo info, Entity center, RefContext reference)
        where T : ModuleController =>
        ModuleController.CreateOrRestoreModule<T>(dimension, info, ModuleState.Built, center, reference);
}
