/*
 * Bundles the source, ad unit, format, network, amount and currency of one paid impression into an
 * immutable value, which AdMediationMobile fills and hands to its registered handlers.
 */
namespace Korvel.Analytics.Ads;

/// <summary>The revenue of one paid impression.</summary>
public readonly struct AdRevenueData(
    AdRevenueData.Source source,
    string adUnitIdentifier,
    string adFormat,
    string networkName,
    double revenue,
    string currency
)
{
    public enum Source
    {
        Unknown = 0,
        AdMediation = 1,
    }

    public readonly Source source = source;
    public readonly string adUnitIdentifier = adUnitIdentifier;
    public readonly string adFormat = adFormat;
    public readonly string networkName = networkName;
    public readonly double revenue = revenue;
    public readonly string currency = currency;
}
