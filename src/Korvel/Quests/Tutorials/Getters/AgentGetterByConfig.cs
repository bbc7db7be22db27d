using Korvel.Agents.Model;
using Korvel.Core.Blueprints;
using Korvel.Services.Assets;

namespace Korvel.Quests.Tutorials;

/// <summary>The first agent of its kind made from a blueprint: the very blueprint asset, not merely its id.</summary>
public abstract class AgentGetterByConfig<T> : AgentGetter<T>
    where T : BaseAgentController
{
    /// <summary>The agent's entity blueprint id.</summary>
    public int _config;

    public override T? AgentOfConcreteType
    {
        get
        {
            if (AssetSystem.GetObject<EntityBuilder>(_config) is not { } blueprint)
                return null;
            foreach (var agent in GetAllAgentsOfType())
                if (agent is T typed && ReferenceEquals(agent.Entity.Blueprint, blueprint))
                    return typed;
            return null;
        }
    }

    protected abstract IEnumerable<BaseAgentController> GetAllAgentsOfType();
}
