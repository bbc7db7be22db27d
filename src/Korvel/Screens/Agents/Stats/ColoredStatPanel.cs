using Korvel.Agents.Stats;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Agents;

/// <summary>A stat line in one of two colours, the second while the recruit holds a contract.</summary>
public class ColoredStatPanel : StatPanel
{
    public ColoredStatePanel? coloredPanel;

    public void Show(Stat stat, float value)
    {
        Show(stat, value, DEFAULT_FORMAT_TYPE, DEFAULT_MODIFIED_STATUS);
        coloredPanel?.OnUpdate(1);
    }

    public void DoChangeColor(bool isContractBuyed) => coloredPanel?.OnUpdate(isContractBuyed ? -1 : 1);
}
