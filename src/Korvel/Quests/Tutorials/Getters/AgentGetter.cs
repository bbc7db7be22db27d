using Korvel.Agents.Model;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Names the agent a step acts on; its scene object is the agent's body.</summary>
public abstract class AgentGetter : SceneObjectGetter
{
    /// <summary>None when no such agent is in the base (yet).</summary>
    public abstract BaseAgentController? Agent { get; }

    public override SceneObject? GetSceneObject() => Agent?.SceneObject;
}

/// <summary>An agent getter of one kind of agent.</summary>
public abstract class AgentGetter<T> : AgentGetter
    where T : BaseAgentController
{
    public abstract T? AgentOfConcreteType { get; }

    public override BaseAgentController? Agent => AgentOfConcreteType;
}
