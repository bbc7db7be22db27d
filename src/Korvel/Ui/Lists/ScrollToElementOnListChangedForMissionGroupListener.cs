using Korvel.Screens.Agents.MissionList;
using Korvel.Ui.Scrolls;

namespace Korvel.Ui.Lists;

/// <summary>Makes a rebuilt row of mission-group tabs the sections its scroll glides between, in the row's order.</summary>
public class ScrollToElementOnListChangedForMissionGroupListener : OnListChangedListener<MissionGroupSummaryPanel>
{
    public ScrollToElementProcessor? _scroll;

    public override void Notify(IReadOnlyList<MissionGroupSummaryPanel?> list) =>
        _scroll?.SetElements(list.OfType<MissionGroupSummaryPanel>().Select(panel => panel.SceneObject.RectTransform));
}
