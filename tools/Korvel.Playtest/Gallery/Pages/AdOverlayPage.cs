using Korvel.Content.Analytics;
using Korvel.Platform.Ads;

namespace Korvel.Playtest.Gallery;

/// <summary>The local advertisement while it counts down, and once it can be collected.</summary>
internal sealed class AdOverlayPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var overlay = LocalAdOverlayLayout.Build().Spawn().Require<LocalAdOverlay>();
        studio.Advance(0.1);

        overlay.Show(AdFormat.Rewarded, LocalAdNetwork.AdSeconds, _ => { });
        studio.Advance(1.2);
        studio.Save("counting");
        studio.Advance(LocalAdNetwork.AdSeconds);
        studio.Save("done");
    }
}
