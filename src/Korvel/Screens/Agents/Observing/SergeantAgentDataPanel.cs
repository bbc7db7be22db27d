namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for its sergeant tab.</summary>
// TODO(premium): show the boost panel for the shown person here.
public sealed class SergeantAgentDataPanel : ObserveAgentDataPanel { }
