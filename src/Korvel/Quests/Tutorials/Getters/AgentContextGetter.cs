using Korvel.Agents.Model;
using Korvel.Core.Entities;
using Korvel.Core.References;

namespace Korvel.Quests.Tutorials;

/// <summary>The agent that a trigger left on the scenario entity; the trigger sets the entity to look on.</summary>
public sealed class AgentContextGetter : AgentGetter
{
    public Entity? Context { get; set; }

    public override BaseAgentController? Agent =>
        Context is { } context
            ? EntityReferenceUtility.GetObjectRef(context, RefContext.Agent) as BaseAgentController
            : null;
}
