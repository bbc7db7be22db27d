/*
 * Takes the SkipTimeResult given to ShowSelf and shows a row for each gain: cash as text, recruits
 * and rank-ups through Count. With 500 cash, 2 recruits and no rank-ups, the first two rows show
 * and the third is hidden.
 */
using System.Globalization;
using Korvel.Offline.Boosters;
using Korvel.Ui.Screens;

namespace Korvel.Screens.TimeBoosts;

/// <summary>What a time booster really brought; only what it brought is shown.</summary>
public sealed class TimeBoostResultScreen : UiElementsRoot
{
    public OutputTimeBoostReward moneyRewardOutput = new();
    public CounterTimeBoostReward newRecruitsRewardOutput = new();
    public CounterTimeBoostReward rankedUpRewardOutput = new();

    public override UiElementType UiElementType => UiElementType.TimeBoostResultScreen;

    protected override void ShowSelf(object? result, TransitionMode mode)
    {
        // Any other argument, null included, is logged and leaves the rows as they were.
        if (result is not SkipTime.SkipTimeResult skip)
        {
            Log.Error(string.Format("В экран передан не {0}", nameof(SkipTime.SkipTimeResult)));
            return;
        }
        var cash = skip.AddSoftCurrencyBySkip;
        moneyRewardOutput.SetActive(cash > 0);
        if (cash > 0)
            moneyRewardOutput.UpdateOutput(cash.ToString(CultureInfo.InvariantCulture));
        Count(newRecruitsRewardOutput, skip.SpawnedRecuitsBySkip);
        Count(rankedUpRewardOutput, skip.RankedUpRecruitBySkip);
    }

    protected override void HideSelf(TransitionMode mode) { }

    /// <summary>
    /// A count of zero or less hides the row and returns, so its old number stays in the label
    /// until a later positive count replaces it.
    /// </summary>
    private static void Count(CounterTimeBoostReward reward, int count)
    {
        reward.SetActive(count > 0);
        if (count <= 0)
            return;
        reward.UpdateCounter(count);
        reward.SetActiveCounter(true);
    }
}
