namespace Korvel.Ui.AgentPanels;

/// <summary>The panel over an agent, as those who own its data drive it.</summary>
public interface IAgentStatusEffectable : IDisposable
{
    AgentStatusHealthBar HealthBar { get; }
    InteractionProgressBar InteractionProgressBar { get; }
    AlertIcon AlertIcon { get; }
    UnrestLevel UnrestLevel { get; }
    NeedsAndStats NeedsAndStats { get; }
    AimTarget AimTarget { get; }
    RewardActionClick RewardActionClick { get; }

    void Show();

    void Hide();
}
