using Korvel.Offers.Interstitials;
using Korvel.Offers.Rewards;
using Korvel.Offers.Triggers;
using Korvel.Quests.Tutorials;

namespace Korvel.Content.Offers.Interstitials;

/// <summary>
/// The interstitial cadence: none before the first base's second mission and its first few quests, then one at most
/// every ten minutes in the soft mode and every five in the hard one, each paying a little cash or gold.
/// </summary>
public static class InterstitialsContent
{
    public static InterstitialSettingsBuilder Settings() =>
        new()
        {
            component = new InterstitialSettings
            {
                _enable = true,
                _modes =
                [
                    new() { Mode = EInterstitialMode.None, CooldownInSeconds = 600 },
                    new() { Mode = EInterstitialMode.Soft, CooldownInSeconds = 600 },
                    new() { Mode = EInterstitialMode.Hard, CooldownInSeconds = 300 },
                ],
                _rewards =
                [
                    new()
                    {
                        Weight = 3,
                        Reward = new MoneyReward { amount = 250 },
                    },
                    new()
                    {
                        Weight = 1,
                        Reward = new GoldReward { amount = 3 },
                    },
                ],
                _delayBeforeShow = 3,
                _delayAfterShow = 3,
                _condition = new GroupCondition
                {
                    conditions =
                    [
                        new TutorialCompletedCondition { tutorial = AuxiliaryTutorialType.C1_SecondMissionCompleted },
                        new TotalQuestsCompletedCondition { amount = 5 },
                        new HasInterstitialUnit(),
                        new LastShownInterstitialCondition(),
                    ],
                },
            },
        };
}
