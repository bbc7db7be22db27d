using Korvel.Agents.Model;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for a tab of staff: the common data and the paid boost.</summary>
public abstract class StaffAgentDataPanel : ObserveAgentDataPanel
{
    public AgentPremiumPanel? motivationPanel;

    public override void UpdateAgentData(BaseAgentController? agent)
    {
        base.UpdateAgentData(agent);
        motivationPanel?.Show(agent, TransitionMode.OpenOrClose);
    }

    public override void OnHide()
    {
        motivationPanel?.Hide(TransitionMode.OpenOrClose);
        base.OnHide();
    }
}
