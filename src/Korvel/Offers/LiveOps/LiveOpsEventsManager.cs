using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

/// <summary>The live events of the service; the game runs none of its own from them yet.</summary>
public sealed class LiveOpsEventsManager
{
    public IReadOnlyList<LiveOpsEventInfo> ActiveEvents() => PlatformProviders.LiveOps.ActiveEvents;
}
