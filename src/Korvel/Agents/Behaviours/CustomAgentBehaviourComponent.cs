using Korvel.Agents.Model;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Behaviours;

/// <summary>
/// Names the special behaviour of the character made from this blueprint, and holds it while he lives. A special
/// character is one of a kind, so one blueprint serves one agent.
/// </summary>
[TypeAlias(TypeAlias.CustomAgentStatesSettings)]
[ReadOnlyComponent]
public sealed class CustomAgentBehaviourComponent : Component, IDisposable
{
    public CustomAgentBehaviourConfig? customBehaviourConfig;

    public override TypeAlias TypeAlias => TypeAlias.CustomAgentStatesSettings;

    public CustomAgentBehaviour? CustomBehaviour { get; private set; }

    public void CreateBehaviour(IAgent agent) => CustomBehaviour = customBehaviourConfig?.CreateCustomBehaviour(agent);

    public void Dispose()
    {
        CustomBehaviour?.OnRemovedFromAgent();
        CustomBehaviour = null;
    }
}

public sealed class CustomAgentBehaviourComponentBuilder : ComponentBuilder<CustomAgentBehaviourComponent>;
