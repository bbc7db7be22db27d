namespace Korvel.Services.Time;

/// <summary>What one fetch of the "Date" header of web sites gave: a UTC time, or tick 0 and the reason.</summary>
public sealed record HttpTimeResponse
{
    public readonly DateTime dateTime;

    /// <summary>The site asked, or "any" when every site failed.</summary>
    public readonly string server;

    /// <summary>Empty on success.</summary>
    public readonly string error;

    private HttpTimeResponse(DateTime dateTime, string server, string error) =>
        (this.dateTime, this.server, this.error) = (dateTime, server, error);

    public bool IsSuccess => dateTime != default;

    public static HttpTimeResponse Success(DateTime dateTime, string server) => new(dateTime, server, "");

    public static HttpTimeResponse Error(string server, string error) => new(default, server, error);
}
