/*
 * Compares the debug back ends, which answer with fixed values, with the dummies, which report
 * failure or do not answer. Each pair writes into one list, debug first, so a list shows both the
 * answers and a missing one. The answers are read straight after the calls, without stepping the
 * engine.
 */
using Korvel.Analytics.Backends;

namespace Korvel.Tests.Analytics;

public class StandInBackendTests : EngineTest
{
    [Fact]
    public void Debug_back_ends_answer_fixed_values_and_dummies_answer_nothing_or_failure()
    {
        var ids = new List<string>();
        new ProductAnalyticsDebug().GetDeviceId(ids.Add);
        new ProductAnalyticsDummy().GetDeviceId(ids.Add);
        var attribution = new InstallAttributionDebug();
        attribution.Initialize();
        var started = new List<bool>();
        new MobileAnalyticsDebug().Initialize(started.Add);
        new MobileAnalyticsDummy().Initialize(started.Add);
        var social = new List<InitializationStatus>();
        new SocialPlatformDebug().Initialize(social.Add);
        new SocialPlatformDummy().Initialize(social.Add);

        // Two calls but one entry: the dummy does not call back, so code waiting for its device id
        // would wait on.
        Assert.Equal(["No ID in Debug mode"], ids);
        Assert.Equal(
            "af_status: testStatus\nmedia_source: testMediaSource\ncampaign: testCampaign\naf_channel: testChannel\n",
            attribution.AttributionData.CurrentValue!.ToString()
        );
        Assert.Equal(
            ("debug_attribution_id", ""),
            (attribution.GetDeviceId(), new InstallAttributionDummy().GetDeviceId())
        );
        Assert.Equal([true, false], started);
        Assert.Equal([InitializationStatus.Success, InitializationStatus.Failure], social);
    }
}
