using Korvel.Offers.Chains;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Triggers;

/// <summary>
/// A chain of the main scope ended more than <see cref="timeInMinutes"/> ago; false while the chains are not loaded,
/// between bases or while their scopes load.
/// </summary>
public sealed class ChainOfOfferFinishedCondition : OfferTriggerCondition
{
    public ChainOfOffersConfig? config;
    public float timeInMinutes;

    public override bool IsTrue() => ChainTime.Passed(config, timeInMinutes, static record => record.FinishTime);
}

/// <summary>A chain of the main scope was last shown more than <see cref="timeInMinutes"/> ago.</summary>
public sealed class LastShownTimeCondition : OfferTriggerCondition
{
    public ChainOfOffersConfig? config;
    public float timeInMinutes;

    public override bool IsTrue() => ChainTime.Passed(config, timeInMinutes, static record => record.LastShownTime);
}

internal static class ChainTime
{
    public static bool Passed(ChainOfOffersConfig? config, float minutes, Func<ChainOfOffersRecord, DateTime> time) =>
        config is not null
        && ServicesRegistry.Get<IChainOfOffersRecords>()?.MainScopeRecord(config) is { } record
        && (App.Time - time(record)).TotalSeconds > minutes * 60;
}
