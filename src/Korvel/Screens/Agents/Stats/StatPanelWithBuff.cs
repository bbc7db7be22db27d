using Korvel.Agents.Stats;

namespace Korvel.Screens.Agents;

/// <summary>A stat line with the bonus part as a badge.</summary>
public class StatPanelWithBuff : StatPanel
{
    public StatBuffPanel? statBuffPanel;

    public void Show(Stat stat, float value, float buffValue)
    {
        statBuffPanel?.UpdateBuffStat(buffValue);
        Show(stat, value, DEFAULT_FORMAT_TYPE, DEFAULT_MODIFIED_STATUS);
    }
}
