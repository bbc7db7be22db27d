using Korvel.Economy.Money;

namespace Korvel.Economy.Rewards;

/// <summary>
/// A cash reward waiting on an agent until the player collects it. Equal records are one reward, so each is paid once.
/// </summary>
/// <param name="Id">0 for a sign-up, the rank reached for a rank-up, −1 for a kill.</param>
public readonly record struct RewardedActionData(int RewardAmount, RewardActionType RewardType, int Id)
{
    /// <summary>Pays the reward into the current center's wallet, up to its cap.</summary>
    public void GetReward()
    {
        switch (RewardType)
        {
            case RewardActionType.RecruitSignedUp:
            case RewardActionType.RecruitRankUp:
            case RewardActionType.EnemyKill:
                CurrentCenterMoney.Wallet.AddMoney(RewardAmount);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(RewardType), RewardType, "No such reward can be paid.");
        }
    }
}
