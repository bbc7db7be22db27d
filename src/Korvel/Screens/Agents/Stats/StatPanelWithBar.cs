using Korvel.Agents.Stats;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;

namespace Korvel.Screens.Agents;

/// <summary>A stat line with a bar, such as health out of its maximum.</summary>
public class StatPanelWithBar : StatPanelWithBuff
{
    public StretchProgressBar? bar;
    public ColoredStatePanel? coloredStatePanel;

    public void Show(Stat stat, float value, float normalizedValue, float buffValue)
    {
        bar?.SetValue(normalizedValue);
        Show(stat, value, buffValue);
        coloredStatePanel?.OnUpdate(normalizedValue);
    }
}
