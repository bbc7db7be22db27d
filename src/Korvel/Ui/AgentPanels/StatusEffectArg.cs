namespace Korvel.Ui.AgentPanels;

/// <summary>An element asks for its tab, or lets it go.</summary>
public sealed class StatusEffectArg(AgentStatusEffectType tabType, bool isShow) : EventArgs
{
    public AgentStatusEffectType TabType { get; } = tabType;
    public bool IsShow { get; } = isShow;
}
