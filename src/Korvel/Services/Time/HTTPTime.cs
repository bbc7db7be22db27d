using Korvel.Core.Extensions;
using Korvel.Platform.Timing;

namespace Korvel.Services.Time;

/// <summary>Asks the configured web sites for the time, in an order that changes with every fetch.</summary>
public static class HTTPTime
{
    /// <summary>Seconds that each site has to answer.</summary>
    public const int timeout = 6;

    /// <summary>The sites of the launch's endpoints, shuffled in place by every fetch.</summary>
    public static string[] servers => TimeEndpoints.Current.Sites;

    /// <summary>The first site's time that arrives; never throws.</summary>
    public static async Task<HttpTimeResponse> GetNetworkTime()
    {
        var sites = servers;
        sites.Shuffle();
        foreach (var site in sites)
        {
            var response = await new TimeFetcher(site, timeout).GetNetworkTime();
            if (response.IsSuccess)
                return response;
            Log.Warning($"No time from {site}: {response.error}");
        }
        return HttpTimeResponse.Error("any", "Time fetch failed from all servers.");
    }
}
