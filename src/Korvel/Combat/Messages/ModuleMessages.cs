using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>A module became built; <c>builtAfterConstruction</c> is false for an instant build.</summary>
public sealed class ModuleBuiltMessage(ModuleController module, bool builtAfterConstruction) : IMessage
{
    public readonly ModuleController module = module;
    public readonly bool builtAfterConstruction = builtAfterConstruction;
}

/// <summary>A construction started or resumed and wants this many engineers.</summary>
public sealed class ModuleConstructingStartedMessage(ModuleController module, int engineersCount) : IMessage
{
    public readonly ModuleController module = module;
    public readonly int engineersCount = engineersCount;
}

/// <summary>The player put engineers on a construction or took them off.</summary>
public sealed class ConstructionEngineersCountChangedMessage(ModuleController module, int countDif) : IMessage
{
    public readonly ModuleController module = module;
    public readonly int countDif = countDif;
}

/// <summary>A facility went up a tier.</summary>
public sealed class FacilityUpgradeMessage(
    FacilitiesModuleController module,
    IFacility facility,
    int index,
    FacilityTier previousTier,
    FacilityTier currentTier
) : IMessage
{
    public FacilitiesModuleController Module { get; } = module;
    public IFacility Facility { get; } = facility;
    public int Index { get; } = index;
    public FacilityTier PreviousTier { get; } = previousTier;
    public FacilityTier CurrentTier { get; } = currentTier;
}
