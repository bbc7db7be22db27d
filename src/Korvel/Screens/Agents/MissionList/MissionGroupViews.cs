/*
 * Shows mission groups as a row of tabs and the chosen group in detail. Both panels handle the
 * same MissionsInfo and do not call each other: the tabs panel passes the picked index to
 * SetActiveGroup, while the details panel follows SelectedMissionGroup together with the group
 * list. Each replaces its subscriptions when a new MissionsInfo arrives and drops them when
 * destroyed. MissionGroupSummaryPanel draws one tab, and the details panel passes the group's
 * missions on to a MissionsListPanel.
 */
using System.Globalization;
using Korvel.Services.Sprites;
using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;
using Korvel.Ui.Radios;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>The group tabs: one summary per group; the tab picked makes its group the active one.</summary>
public sealed class MissionGroupsPanel : RequestedHandler<MissionsInfo>
{
    public MissionGroupPanelListCreator? _panelsList;
    public RadioButtonsGroup? _radioButtonsGroup;

    private IDisposable? _radioButtonSub;
    private IDisposable? _missionsInfoSub;

    protected override void OnValueSet(MissionsInfo? value)
    {
        // Done before the null check, so that a null value also cuts the link to the previous
        // MissionsInfo.
        _radioButtonSub?.Dispose();
        _missionsInfoSub?.Dispose();
        _radioButtonSub = _missionsInfoSub = null;
        if (value is null)
            return;
        // Subscribed before the tabs are followed, so that a list delivered at once has its
        // buttons in place when the first tab is selected. Empty lists are ignored and leave the
        // existing tabs standing.
        _missionsInfoSub = value
            .MissionGroups.Where(static groups => groups.Count > 0)
            .Subscribe(this, static (groups, self) => self.Setup(groups));
        if (_radioButtonsGroup is { } tabs)
        {
            _radioButtonSub = tabs.SelectedTab.Subscribe(value, static (index, info) => info.SetActiveGroup(index));
            // A new MissionsInfo starts on its first group, whatever tab was picked for the one
            // before.
            tabs.SetActiveButton(0);
        }
    }

    private void Setup(IReadOnlyList<MissionGroupInfo> groups)
    {
        if (_panelsList is null)
            return;
        // The count is set before the elements are read, since the loop needs a panel for every
        // group index.
        _panelsList.SetListCount(groups.Count);
        var panels = _panelsList.ElementsList.CurrentValue;
        for (var i = 0; i < groups.Count; i++)
            panels[i].Show(groups[i]);
        if (_radioButtonsGroup is { } tabs)
        {
            // Panels without a RadioButton yield null, which OfType filters out.
            tabs.SetButtons([.. panels.Select(panel => panel.Get<RadioButton>()).OfType<RadioButton>()]);
            // Applies the current choice to the new set of buttons, so a refreshed list keeps the
            // player on the same tab rather than going back to the first.
            tabs.SetActiveButton(tabs.SelectedTab.CurrentValue);
        }
    }

    protected override void OnDestroyed()
    {
        _radioButtonSub?.Dispose();
        _missionsInfoSub?.Dispose();
        base.OnDestroyed();
    }
}

public sealed class MissionGroupPanelListCreator : HierarchyListCreator<MissionGroupSummaryPanel>;

/// <summary>A group's tab: its name, its finished share, and the sign of what waits in it.</summary>
public sealed class MissionGroupSummaryPanel : SceneComponent
{
    public Label? _groupNameText;
    public Label? _finishedMissionsText;
    public AuthoredEvent _allMissionsCompletedSignActivator = new();
    public AuthoredEvent _notAllMissionsCompletedSignActivator = new();
    public AuthoredEvent _hasUnfinishedMissionsSignActivator = new();
    public AuthoredEvent _hasUntakenRewardSignActivator = new();
    public AuthoredEvent _noSignActivator = new();
    public AuthoredEvent _lockedSignActivator = new();
    public AuthoredEvent _unlockedSignActivator = new();

    public void Show(MissionGroupInfo group)
    {
        SceneObject.SetActive(true);
        if (_groupNameText is not null)
            _groupNameText.Text = group.GroupName;
        if (_finishedMissionsText is not null)
            _finishedMissionsText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                group.CompletedMissions,
                group.TotalMissions
            );
        // A locked group stops here: it gets the locked sign and no waiting sign, and neither of
        // the completion events is raised.
        if (group.IsLocked)
        {
            _noSignActivator.Invoke();
            _lockedSignActivator.Invoke();
            return;
        }
        _unlockedSignActivator.Invoke();
        (group.IsCompleted ? _allMissionsCompletedSignActivator : _notAllMissionsCompletedSignActivator).Invoke();
        // An untaken reward outranks an open mission, so a group with both shows the reward sign.
        // One of the three events is raised on every pass, which lets the sign follow the group's
        // latest state.
        if (group.Missions.Any(mission => mission.CompletionStatus == CompletionStatus.RewardAvailable))
            _hasUntakenRewardSignActivator.Invoke();
        else if (group.Missions.Any(mission => mission.CompletionStatus == CompletionStatus.Available))
            _hasUnfinishedMissionsSignActivator.Invoke();
        else
            _noSignActivator.Invoke();
    }
}

/// <summary>The picked group's picture, name, finished share and missions.</summary>
public sealed class MissionGroupDetailsPanel : RequestedHandler<MissionsInfo>
{
    public SpriteLoader? _picture;
    public Label? _name;
    public Label? _progress;
    public MissionsListPanel? _missionsListPanel;
    public MissionsInfoRequester? _missionsInfoRequester;

    private IDisposable? _sub;
    private MissionsInfo? _info;

    protected override void OnValueSet(MissionsInfo? value)
    {
        _sub?.Dispose();
        // Ends the old subscription first; for a null value the chain below yields null, and the
        // panel follows nothing.
        _info = value;
        // Either a new index or a new list redraws the panel, once both have delivered a value.
        _sub = value
            ?.SelectedMissionGroup.CombineLatest(value.MissionGroups, static (index, groups) => (index, groups))
            .Subscribe(this, static (state, self) => self.Show(state.index, state.groups));
    }

    private void Show(int index, IReadOnlyList<MissionGroupInfo> groups)
    {
        // The index and the list arrive separately, so for a moment they may not fit together.
        // With three groups, index 3 or -1 is ignored and the panel keeps what it showed.
        if (index < 0 || index >= groups.Count)
            return;
        var group = groups[index];
        if (group.Picture is { } picture)
            _picture?.LoadImmediate(picture, false);
        if (_name is not null)
            _name.Text = group.GroupName;
        if (_progress is not null)
            _progress.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                group.CompletedMissions,
                group.Missions.Count
            );
        _missionsListPanel?.Show(group.Missions);
    }

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _picture?.Purge();
        base.OnDestroyed();
    }
}
