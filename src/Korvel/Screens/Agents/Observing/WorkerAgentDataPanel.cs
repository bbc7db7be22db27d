namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for its worker tab: the common data and the paid boost.</summary>
public sealed class WorkerAgentDataPanel : StaffAgentDataPanel;
