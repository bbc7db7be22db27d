/*
 * Picks one of three configured sprites by reward type and loads it into the icon, with both kinds
 * of card sharing one. Show is virtual so that a subclass can add the numbers to it.
 */
using Korvel.Combat.Missions;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents;

/// <summary>The icon of what a mission pays, and a mark when it also adds an income.</summary>
public class MissionRewardGroup : SceneComponent
{
    public SpriteSource? _money;
    public SpriteSource? _gold;
    public SpriteSource? _card;
    public SpriteLoader _rewardIcon = new();
    public SceneObject? _income;
    public bool _showIncome;

    public virtual void Show(MissionReward reward)
    {
        // The mark needs both the layout's flag and an income above zero.
        _income?.SetActive(_showIncome && reward.Income > 0);
        var source = reward.RewardType switch
        {
            MissionRewardType.Cash => _money,
            MissionRewardType.Gold => _gold,
            MissionRewardType.Card or MissionRewardType.EventCard => _card,
            _ => throw new ArgumentOutOfRangeException("rewardType", reward.RewardType, null),
        };
        // With no sprite configured, the icon keeps the picture it had.
        if (source is not null)
            _rewardIcon.LoadImmediate(source, false);
    }
}
