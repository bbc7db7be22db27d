using Korvel.Agents.Model;

namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for card characters: the common data, and whether he is away from the base.</summary>
public sealed class SentinelAgentDataPanel : ObserveAgentDataPanel
{
    /// <summary>Shown while the person is away from the base, as on a mission.</summary>
    public SceneObject? unavailableAgentPanel;

    public override void UpdateAgentData(BaseAgentController? agent)
    {
        base.UpdateAgentData(agent);
        if (agent is null || (agent.AgentType != AgentType.Sentinel && !agent.IsSpecial))
            return;
        // TODO(cards): the card's level, rarity, shards and level-up gold counters, and the card-upgrade panel,
        // followed on the card's level, its shards and the player's gold.
        agent
            .IsVisibleInCenter.Subscribe(this, static (visible, panel) =>
                panel.unavailableAgentPanel?.SetActive(!visible)
            )
            .AddTo(subscriptions);
    }
}
