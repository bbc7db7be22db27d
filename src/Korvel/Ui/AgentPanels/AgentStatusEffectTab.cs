namespace Korvel.Ui.AgentPanels;

/// <summary>A group of the panel's elements that is hidden while a tab of higher priority holds the panel.</summary>
public sealed class AgentStatusEffectTab
{
    public AgentStatusEffectType tabType;
    public SceneObject? tabObject;

    public void SetActive(bool active) => tabObject?.SetActive(active);

    public void DisableActive(AgentStatusEffectType needTabType)
    {
        if (tabType < needTabType)
            tabObject?.SetActive(false);
    }
}
