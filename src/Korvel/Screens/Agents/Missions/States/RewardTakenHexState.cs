/*
 * Paints a finished mission once from its reward and special flag. It subscribes to nothing, so
 * OnHide has nothing to release.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>A mission done and paid, tinted by what it paid.</summary>
public sealed class RewardTakenHexState : MissionMapHexState
{
    public Color _goldRewardColor;
    public Color _moneyRewardColor;
    public Color _cardRewardColor;
    public Image? _backgroundImage;
    public MissionRewardGroup? _rewardGroup;
    public SkinSwitcher? _skinSwitcher;

    protected override void OnShow(Mission mission)
    {
        // Colours go in the order money, gold, card, which differs from the order of the fields
        // above; RewardColor matches them by position.
        if (_backgroundImage is not null)
            _backgroundImage.Color = RewardColor(
                mission.MissionReward.RewardType,
                _moneyRewardColor,
                _goldRewardColor,
                _cardRewardColor
            );
        _rewardGroup?.Show(mission.MissionReward);
        _skinSwitcher?.ActivateSkin(mission.IsSpecial ? 1 : 0);
    }

    protected override void OnHide() { }
}
