/*
 * Draws a list of missions with pooled panels, one pool for each completion status. Show counts
 * the missions per status, grows the pools that are too small, fills panels in mission order and
 * hides the leftovers. A MissionPanel publishes its mission through its reference, from which the
 * widgets below it draw.
 */
using Korvel.Ui.Lists;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>The group's missions in their order, each drawn with the panel kind of where it stands.</summary>
public sealed class MissionsListPanel : SceneComponent
{
    public MissionPanelsListCreator? _archivedPanels;
    public MissionPanelsListCreator? _inProgressPanels;
    public MissionPanelsListCreator? _rewardAvailablePanels;
    public MissionPanelsListCreator? _lockedPanels;

    private readonly List<MissionPanel> _activePanels = [];

    public IReadOnlyList<MissionPanel> ActivePanels => _activePanels;

    public void Show(IReadOnlyList<MissionInfo> missions)
    {
        _activePanels.Clear();
        // The order must match the numbers of CompletionStatus (Locked 0, Finished 1, Available 2,
        // RewardAvailable 3), because the status is cast to an index into these arrays.
        var creators = new[] { _lockedPanels, _archivedPanels, _inProgressPanels, _rewardAvailablePanels };
        var counts = new int[creators.Length];
        foreach (var mission in missions)
            counts[(int)mission.CompletionStatus]++;
        // Pools only grow; surplus panels are hidden below and reused later.
        for (var i = 0; i < creators.Length; i++)
            if (creators[i] is { } creator && creator.ElementsList.CurrentValue.Count < counts[i])
                creator.SetListCount(counts[i]);
        var used = new int[creators.Length];
        foreach (var mission in missions)
        {
            var kind = (int)mission.CompletionStatus;
            // A status with no list creator assigned has its missions left out.
            if (creators[kind] is not { } creator)
                continue;
            var panel = creator.ElementsList.CurrentValue[used[kind]++];
            _activePanels.Add(panel);
            panel.Show(mission);
            // Panels come from different pools, so each is moved to the end in turn to make
            // siblings follow the mission order.
            panel.Transform.SetAsLastSibling();
        }
        for (var i = 0; i < creators.Length; i++)
            if (creators[i] is { } creator)
                foreach (var left in creator.ElementsList.CurrentValue.Skip(used[i]))
                    left.Hide();
    }
}

public sealed class MissionPanelsListCreator : HierarchyListCreator<MissionPanel>;

/// <summary>One mission of the list; the widgets under it follow the mission it shows.</summary>
public sealed class MissionPanel : SceneComponent
{
    public MissionInfoReference? _missionInfoReference;

    public MissionInfo? Mission => _missionInfoReference?.Reference.CurrentValue;

    public void Show(MissionInfo info)
    {
        SceneObject.SetActive(true);
        _missionInfoReference?.Set(info);
    }

    public void Hide() => SceneObject.SetActive(false);
}
