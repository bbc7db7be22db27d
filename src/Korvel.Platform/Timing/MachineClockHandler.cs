using System.Globalization;
using System.Net;

namespace Korvel.Platform.Timing;

/// <summary>Answers any request at once with the machine's time in its "Date" header.</summary>
public sealed class MachineClockHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        // The usual HTTP date has whole seconds, which would set the game's clock back a little at every load.
        var now = DateTime.SpecifyKind(Time.DeviceUtcNow, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);
        var response = new HttpResponseMessage(HttpStatusCode.OK) { RequestMessage = request };
        response.Headers.TryAddWithoutValidation("Date", now);
        return Task.FromResult(response);
    }
}
