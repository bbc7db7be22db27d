using Korvel.Agents.Model;

namespace Korvel.Agents.Behaviours;

/// <summary>An authored special behaviour of one character, made for him when he is.</summary>
public abstract class CustomAgentBehaviourConfig : AuthoredAsset
{
    public abstract CustomAgentBehaviour CreateCustomBehaviour(IAgent agent);
}
