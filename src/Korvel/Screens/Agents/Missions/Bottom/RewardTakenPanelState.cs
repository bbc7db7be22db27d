/*
 * Fills in the reward and stat images of a paid mission each time it is shown;
 * MissionMapBottomPanel puts it up together with the in-progress panel, which hides its own button
 * for such a mission.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A paid mission: what it paid and the stat it measured.</summary>
public sealed class RewardTakenPanelState : UIElement<Mission>
{
    public MissionRewardGroup? _missionRewardGroup;
    public Image? _statIcon;
    public Image? _statIconBackground;

    protected override void OnShow(Mission mission)
    {
        SceneObject.SetActive(true);
        _missionRewardGroup?.Show(mission.MissionReward);
        if (_statIcon is not null)
            _statIcon.Sprite = UiHelper.StatIcon(mission.Stat);
        if (_statIconBackground is not null)
            _statIconBackground.Sprite = UiHelper.StatBackground(mission.Stat);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
