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

    public override bool IsTrue() => ChainTime.Passed(config, timeInMinutes, static chain => chain.FinishTime);
}

/// <summary>A chain of the main scope was last shown more than <see cref="timeInMinutes"/> ago.</summary>
public sealed class LastShownTimeCondition : OfferTriggerCondition
{
    public ChainOfOffersConfig? config;
    public float timeInMinutes;

    public override bool IsTrue() => ChainTime.Passed(config, timeInMinutes, static chain => chain.LastShownTime);
}

internal static class ChainTime
{
    /// <summary>The first main-scope chain of the config; the controller is registered only while its scopes are loaded.</summary>
    public static bool Passed(ChainOfOffersConfig? config, float minutes, Func<ChainOfferInstance, DateTime> time) =>
        config is not null
        && ServicesRegistry.Get<ChainOfOffersController>()?.MainOfferScope?.Instances.Find(i => i.Config == config)
            is { } chain
        && (App.Time - time(chain)).TotalSeconds > minutes * 60;
}
