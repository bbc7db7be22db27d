namespace Korvel.Platform.Timing;

/// <summary>Where the game asks for the time.</summary>
public sealed class TimeEndpoints
{
    /// <summary>The machine's own clock, unless the launch chose otherwise.</summary>
    public static TimeEndpoints Current { get; set; } = MachineClock();

    /// <summary>Web sites whose "Date" header is read.</summary>
    public required string[] Sites { get; init; }

    /// <summary>Hosts asked when no site answers.</summary>
    public string[] NtpHosts { get; init; } = [];

    public int NtpPort { get; init; } = 123;

    /// <summary>Makes the handler that carries one request to a site.</summary>
    public Func<HttpMessageHandler> CreateHandler { get; init; } = () => new SocketsHttpHandler();

    /// <summary>Answers from the machine's clock and contacts nobody.</summary>
    public static TimeEndpoints MachineClock() =>
        new() { Sites = ["https://localhost/"], CreateHandler = () => new MachineClockHandler() };

    /// <summary>Public web sites and NTP servers: what <c>--network-time</c> selects.</summary>
    public static TimeEndpoints Network() =>
        new()
        {
            Sites = ["https://www.iana.org/", "https://www.ietf.org/", "https://www.wikipedia.org/"],
            NtpHosts = ["0.pool.ntp.org", "1.pool.ntp.org", "2.pool.ntp.org"],
        };

    /// <summary>Nowhere to ask: every fetch fails at once.</summary>
    public static TimeEndpoints Unreachable() => new() { Sites = [] };

    [OnLaunch]
    private static void Reset() => Current = MachineClock();
}
