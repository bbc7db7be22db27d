using Korvel.Agents.Model;
using Korvel.Core.Messages;

namespace Korvel.Bases.Modules;

/// <summary>A new recruit stands at a hiring desk, waiting to be signed in.</summary>
public sealed class RecruitArrivedToHiringDeskMessage(IAgent agent, CheckpointDeskFacility checkpointDesk) : IMessage
{
    public IAgent Agent { get; } = agent;

    public CheckpointDeskFacility CheckpointDesk { get; } = checkpointDesk;
}
