/*
 * Writes the configured rewards into their labels; the texts stay until the next Show, as there is
 * no hiding step.
 */
using System.Globalization;
using Korvel.Economy.Rewards;

namespace Korvel.Screens.Finances;

/// <summary>The cash each deed pays.</summary>
public sealed class RewardedActionsPanel
{
    public required Label _signedRecruitPayment;
    public required Label _upgradedRecruitPayment;
    public required Label _killedEnemyPayment;
    public required Label _downedDronePayment;

    public void Show(IRewardedActionsConfig config)
    {
        _signedRecruitPayment.Text = Plus(config.RecruitSignedReward);
        _upgradedRecruitPayment.Text = Plus(config.RecruitUpgradedReward);
        _killedEnemyPayment.Text = Plus(config.EnemyKilledReward);
        _downedDronePayment.Text = Plus(config.DroneDownedReward);
    }

    /// <summary>
    /// Adds no digit grouping: 1500 becomes "+ 1500", and zero is still written, as "+ 0".
    /// </summary>
    private static string Plus(int value) => "+ " + value.ToString(CultureInfo.CurrentCulture);
}
