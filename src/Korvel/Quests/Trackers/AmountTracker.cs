/*
 * Shared base for objectives with a single number: it stores that number as one text parameter,
 * and subclasses call AddOne from their message handlers.
 */
using System.Globalization;
using Korvel.Services.Localizations;

namespace Korvel.Quests.Trackers;

/// <summary>An objective whose only parameter is how many times something must happen.</summary>
public abstract class AmountTracker : QuestProgressTracker
{
    public int _amount = 1;

    public override float RequiredAmount => _amount;

    public override IEnumerable<object> GetParsableData() => [_amount.ToString(CultureInfo.InvariantCulture)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadInt(data, 0, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() => [TokenHelper.Amount(RequiredAmount)];

    /// <summary>
    /// Adds to the clamped amount: at 3 of 3 it stores 4, and further calls store 4 again.
    /// </summary>
    protected void AddOne() => SetCurrent(Progress.CurrentValue.Current + 1);
}
