/*
 * Turns a reward into an icon and, for currency, a number. Show picks the branch by reward type
 * and sets both the sprite and the label's visibility, so one badge can be shown again with a
 * different kind of reward.
 */
using System.Globalization;
using Korvel.Combat.Missions;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents;

/// <summary>A reward badge: the cash or gold icon with its amount, or a card's rarity icon without one.</summary>
public sealed class MapHexReward : SceneComponent
{
    public Image? _image;
    public Label? _value;

    public void Show(MissionReward reward)
    {
        switch (reward.RewardType)
        {
            case MissionRewardType.Cash or MissionRewardType.Gold:
                SetImage(reward.RewardType == MissionRewardType.Cash ? UiHelper.CashIcon() : UiHelper.GoldIcon());
                if (_value is not null)
                {
                    // Turned on again because an earlier card reward may have hidden the label.
                    _value.SceneObject.SetActive(true);
                    _value.Text = reward.CurrencyAmount.ToString(CultureInfo.InvariantCulture);
                }
                break;
            case MissionRewardType.Card:
                // Falls back to the general card icon when there is none for this rarity; the
                // event card below does the same when the event is not running.
                SetImage(UiHelper.CardRarityMiniIcon(reward.CardRarity) ?? UiHelper.CardIcon());
                _value?.SceneObject.SetActive(false);
                break;
            case MissionRewardType.EventCard:
                SetImage(MissionMapHexState.EventCardIcon() ?? UiHelper.CardIcon());
                _value?.SceneObject.SetActive(false);
                break;
            default:
                // A new reward type must get its own case here, or showing it throws.
                throw new ArgumentOutOfRangeException(nameof(reward), reward.RewardType, null);
        }
    }

    private void SetImage(Sprite? sprite)
    {
        if (_image is not null)
            _image.Sprite = sprite;
    }
}
