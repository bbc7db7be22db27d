using Korvel.Combat.MissionMaps;

namespace Korvel.Screens.Agents;

/// <summary>A closed mission that shows only what it pays.</summary>
public sealed class RegularHiddenMissionHexState : MissionMapHexState
{
    public MissionRewardGroup? _rewardGroup;

    protected override void OnShow(Mission mission) => _rewardGroup?.Show(mission.MissionReward);

    protected override void OnHide() { }
}
