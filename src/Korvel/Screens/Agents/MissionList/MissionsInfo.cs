using Korvel.Services.Sprites;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>The missions screen's record: the groups of missions, the group picked and its first open mission.</summary>
public sealed class MissionsInfo
{
    private readonly ReactiveProperty<MissionInfo?> _activeMission = new(null);
    private readonly ReactiveProperty<IReadOnlyList<MissionGroupInfo>> _missionGroups = new([]);
    private readonly ReactiveProperty<int> _selectedMissionGroup = new(0);

    public ReadOnlyReactiveProperty<MissionInfo?> ActiveMission => _activeMission;

    public ReadOnlyReactiveProperty<IReadOnlyList<MissionGroupInfo>> MissionGroups => _missionGroups;

    public ReadOnlyReactiveProperty<int> SelectedMissionGroup => _selectedMissionGroup;

    /// <summary>Tells the widgets even when the list is the same object as before.</summary>
    public void SetMissionGroups(IReadOnlyList<MissionGroupInfo> groups) => _missionGroups.OnNext(groups);

    /// <summary>Picks the group and, as the active mission, its first open one, or none.</summary>
    public void SetActiveGroup(int index)
    {
        _selectedMissionGroup.Value = index;
        var groups = _missionGroups.Value;
        MissionInfo? active = null;
        if (index >= 0 && index < groups.Count)
            foreach (var mission in groups[index].Missions)
                if (mission.CompletionStatus == CompletionStatus.Available)
                {
                    active = mission;
                    break;
                }
        _activeMission.Value = active;
    }
}

/// <summary>One group of missions under its name and picture, with how many of them are finished.</summary>
public sealed record MissionGroupInfo(string GroupName, SpriteSource? Picture, IReadOnlyList<MissionInfo> Missions)
{
    /// <summary>A group opens with its first mission.</summary>
    public bool IsLocked => Missions.Count > 0 && Missions[0].CompletionStatus == CompletionStatus.Locked;

    public int TotalMissions => Missions.Count;

    public int CompletedMissions => Missions.Count(mission => mission.CompletionStatus == CompletionStatus.Finished);

    public bool IsCompleted => CompletedMissions == TotalMissions;
}

public sealed class MissionsInfoRequester : Requester<MissionsInfo>;
