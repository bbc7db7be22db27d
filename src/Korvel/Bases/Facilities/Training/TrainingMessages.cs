using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.Messages;

namespace Korvel.Bases.Facilities;

/// <summary>A recruit began a drill under a sergeant.</summary>
public sealed class TrainingStartedMessage(IAgent sergeantAgent, IAgent soldierAgent) : IMessage
{
    public IAgent SergeantAgent { get; } = sergeantAgent;
    public IAgent SoldierAgent { get; } = soldierAgent;
}

/// <summary>Someone finished a drill; the sergeant is none when he had already gone.</summary>
public sealed class TrainingCompletedMessage(IAgent? sergeantAgent, IAgent soldierAgent) : IMessage
{
    public IAgent? SergeantAgent { get; } = sergeantAgent;
    public IAgent SoldierAgent { get; } = soldierAgent;
}

/// <summary>The player switched a drill station on or off; published on the application's broker.</summary>
public sealed class TrainingFacilitySwitched(FacilityType facilityType, bool enabled) : IMessage
{
    public readonly FacilityType facilityType = facilityType;
    public readonly bool enabled = enabled;
}

/// <summary>A managed facility of a module was switched on or off.</summary>
public sealed class FacilityActiveStatusChangedMessage(
    FacilitiesModuleController? module,
    IFacility facility,
    bool isActive
) : IMessage
{
    public FacilitiesModuleController? Module { get; } = module;
    public IFacility Facility { get; } = facility;
    public bool IsActive { get; } = isActive;
}
