using Korvel.Services.Registry;

namespace Korvel.Offers.Chains;

/// <summary>
/// What the offer conditions read of the chains of offers: when a chain of the main scope last ended and was last
/// shown. The chains register it only while their scopes are loaded with a base.
/// </summary>
public interface IChainOfOffersRecords : IService
{
    /// <summary>The first main-scope chain of the config, or none when the main scope has none.</summary>
    ChainOfOffersRecord? MainScopeRecord(ChainOfOffersConfig config);
}

/// <summary>A chain's times; the zero date-time for a chain that never ended, or was never shown.</summary>
public readonly record struct ChainOfOffersRecord(DateTime FinishTime, DateTime LastShownTime);
