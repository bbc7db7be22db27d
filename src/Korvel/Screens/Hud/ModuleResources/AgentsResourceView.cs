/*
 * Fills the agents row from counts its caller works out. UpdateAgentsCount writes either a count
 * or the message for the agent type, and SetActive shows the row and hands the link to its button.
 * Hide releases the button alone and leaves the row object as it was.
 */
using Korvel.Agents.Model;
using Korvel.Ui.Colors;
using Korvel.Ui.SkinLayouts;

namespace Korvel.Screens.Hud;

/// <summary>The row of the agents that work the module: how many there are, or a message that there are none.</summary>
public sealed class AgentsResourceView
{
    public SceneObject? viewObject;
    public Image? agentTypeIcon;
    public Label? agentAvailableOutput;
    public ColoredStatePanel? availableStatePanel;
    public ResourceOwnerLink link = new();
    public ResourceLinkButton? upgradeResourcesBtn;
    public NoAgentsMessageLocalizeConfig? noAgentsLocalizeConfig;

    public void SetActive(bool active)
    {
        viewObject?.SetActive(active);
        if (active)
            upgradeResourcesBtn?.Show(link);
    }

    public void Hide() => upgradeResourcesBtn?.Hide();

    public void UpdateAgentsCount(int count, int maxCount, AgentType type, bool showNoAgents)
    {
        if (agentTypeIcon is not null)
            agentTypeIcon.Sprite = UiHelper.AgentTypeSymbolIcon(type);
        // The message needs the caller's consent: a count of 0 out of 5 with showNoAgents false
        // still reads "0/5" and keeps the available state.
        var none = showNoAgents && count <= 0;
        availableStatePanel?.OnUpdate(!none);
        if (agentAvailableOutput is not null)
            agentAvailableOutput.Text = none
                ? noAgentsLocalizeConfig?.GetNoAgentsMessageLocalize(type) ?? ""
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", count, maxCount);
    }
}
