/*
 * Keeps the identifiers of the interstitial and rewarded units, one set per platform, in an asset
 * that the service registry loads from resources by its class name.
 */
using Korvel.Services.Registry;

namespace Korvel.Analytics.Ads;

/// <summary>The ad network's identifiers of the game's two ad units.</summary>
[Serializable]
public sealed class AdUnitInfo
{
    public string interstitialAdId = "";
    public string rewardedAdId = "";
}

[Service(ServiceLoadingMode.Resources, nameof(AdMediationSettings))]
public sealed class AdMediationSettings : AuthoredAsset, IAssetService<AdMediationSettings>
{
    public AdUnitInfo androidAdUnits = new();
    public AdUnitInfo iOSAdUnits = new();

    public AdUnitInfo AdUnits => androidAdUnits;
}
