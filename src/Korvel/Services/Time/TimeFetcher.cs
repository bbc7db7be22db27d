using System.Globalization;
using Korvel.Platform.Timing;

namespace Korvel.Services.Time;

/// <summary>Reads the time from the "Date" header of one web site's answer to a HEAD request.</summary>
public sealed class TimeFetcher(string server, int timeout)
{
    private readonly string server = server;

    /// <summary>Seconds that the site has to answer.</summary>
    private readonly int timeout = timeout;

    /// <summary>Always finishes, with the time or with the reason there is none.</summary>
    public async Task<HttpTimeResponse> GetNetworkTime()
    {
        using var limit = RealTimeLimit.Start(timeout);
        try
        {
            using var client = new HttpClient(TimeEndpoints.Current.CreateHandler())
            {
                Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            };
            using var request = new HttpRequestMessage(HttpMethod.Head, server);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            return response.IsSuccessStatusCode
                ? ReadDate(response)
                : HttpTimeResponse.Error(server, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (limit.HasExpired)
        {
            return HttpTimeResponse.Error(server, $"No answer within {timeout} s.");
        }
        catch (Exception error)
        {
            // Whatever goes wrong with one site is that site's answer: the fetch moves on to the next.
            return HttpTimeResponse.Error(server, error.Message);
        }
    }

    /// <summary>The same request with a one-second limit, answering (time, "") or (tick 0, the reason).</summary>
    public void FetchTime(Action<DateTime, string> callback) => Fetch(callback).Forget();

    private async Task Fetch(Action<DateTime, string> callback)
    {
        var response = await new TimeFetcher(server, 1).GetNetworkTime();
        var error = response.error;
        if (!response.IsSuccess && error != DateHeaderMissing && error != DateUnreadable)
            error = "Error: " + error;
        callback(response.dateTime, error);
    }

    private const string DateHeaderMissing = "Date header not found in the response.";
    private const string DateUnreadable = "Failed to parse server timestamp.";

    private HttpTimeResponse ReadDate(HttpResponseMessage response)
    {
        var text = response.Headers.TryGetValues("Date", out var values) ? string.Join(",", values) : "";
        if (string.IsNullOrWhiteSpace(text))
            return HttpTimeResponse.Error(server, DateHeaderMissing);
        return ParseUtc(text) is { } utc
            ? HttpTimeResponse.Success(utc, server)
            : HttpTimeResponse.Error(server, DateUnreadable);
    }

    /// <summary>Web servers send GMT; a time without a zone is taken as the device's local time.</summary>
    internal static DateTime? ParseUtc(string text)
    {
        if (
            !DateTime.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.RoundtripKind,
                out var parsed
            )
        )
            return null;
        return parsed.Kind switch
        {
            DateTimeKind.Utc => parsed,
            DateTimeKind.Local => parsed.ToUniversalTime(),
            _ => TimeZoneInfo.ConvertTimeToUtc(parsed, EngineLoop.Options.Clock.Zone),
        };
    }
}
