/*
 * Groups the icon and label that ObserveAgentDataPanel fills for people other than recruits.
 */
namespace Korvel.Screens.Agents;

public sealed class AgentTypeDataContainer
{
    public Image? icon;
    public Label? typeInfo;
}
