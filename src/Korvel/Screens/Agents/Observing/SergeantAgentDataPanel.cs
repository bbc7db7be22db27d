namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for its sergeant tab: the common data and the paid boost.</summary>
public sealed class SergeantAgentDataPanel : StaffAgentDataPanel;
