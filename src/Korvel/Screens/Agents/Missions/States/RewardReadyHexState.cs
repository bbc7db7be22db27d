using Korvel.Combat.MissionMaps;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>A mission at its goal whose reward waits to be taken.</summary>
public sealed class RewardReadyHexState : MissionMapHexState
{
    public MissionRewardGroup? _rewardGroup;
    public SkinSwitcher? _skinSwitcher;

    protected override void OnShow(Mission mission)
    {
        _rewardGroup?.Show(mission.MissionReward);
        _skinSwitcher?.ActivateSkin(mission.IsSpecial ? 1 : 0);
    }

    protected override void OnHide() { }
}
