/*
 * Registers the settings of ads, product analytics, install attribution and cloud saves as
 * resources in the asset catalog. Register hands over a factory for each settings type rather than
 * a finished object, and each is filed under the name of its own type.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Backends;
using Korvel.Analytics.Cloud;

namespace Korvel.Content.Analytics;

/// <summary>The settings of the outside services. The keys name the local services, which need none of their own.</summary>
public static class AnalyticsContent
{
    public static void Register()
    {
        // The key and the object's Name both come from nameof, so renaming the settings type
        // changes the two together. Android and iOS carry the same pair of ad unit ids, but each
        // platform has its own AdUnitInfo, so a change to one does not reach the other.
        AssetCatalog.RegisterResource(nameof(AdMediationSettings), () => new AdMediationSettings
            {
                Name = nameof(AdMediationSettings),
                androidAdUnits = new AdUnitInfo
                {
                    interstitialAdId = "korvel-interstitial",
                    rewardedAdId = "korvel-rewarded",
                },
                iOSAdUnits = new AdUnitInfo
                {
                    interstitialAdId = "korvel-interstitial",
                    rewardedAdId = "korvel-rewarded",
                },
            });
        AssetCatalog.RegisterResource(nameof(ProductAnalyticsSettings), () => new ProductAnalyticsSettings
            {
                Name = nameof(ProductAnalyticsSettings),
                androidAppId = "korvel-local-product",
                iosAppId = "korvel-local-product",
            });
        AssetCatalog.RegisterResource(nameof(InstallAttributionSettings), () => new InstallAttributionSettings
            {
                Name = nameof(InstallAttributionSettings),
                devKey = "korvel-local-attribution",
                appStoreId = 111,
            });
        AssetCatalog.RegisterResource(nameof(CloudSavesSettings), () =>
            new CloudSavesSettings { Name = nameof(CloudSavesSettings), minSaveInterval = 40 }
        );
    }
}
