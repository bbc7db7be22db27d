/*
 * Extends the base group's Show, which sets the icon and the income mark, by writing the numbers
 * into two optional labels.
 */
using System.Globalization;
using Korvel.Combat.Missions;

namespace Korvel.Screens.Agents;

/// <summary>The reward's icon with its amount, and the income it adds.</summary>
public sealed class MissionRewardGroupWithValues : MissionRewardGroup
{
    public Label? _rewardValue;
    public Label? _incomeValue;

    public override void Show(MissionReward reward)
    {
        base.Show(reward);
        if (_rewardValue is not null)
        {
            _rewardValue.SceneObject.SetActive(reward.RewardType != MissionRewardType.Card);
            _rewardValue.Text = reward.CurrencyAmount.ToString(CultureInfo.InvariantCulture);
        }
        // The cast drops the fraction, so an income of 2.7 reads "+2". With an income of zero the
        // label's text is left untouched.
        if (_incomeValue is not null && _showIncome && reward.Income != 0)
            _incomeValue.Text = "+" + ((int)reward.Income).ToString(CultureInfo.InvariantCulture);
    }
}
