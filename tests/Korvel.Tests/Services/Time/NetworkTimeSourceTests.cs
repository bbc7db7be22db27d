/*
 * Checks the two ways of fetching network time, the Date header of HTTP sites and NTP packets over
 * UDP, against loopback servers. Use points the shared TimeEndpoints at a test's own servers, so
 * it has to run before the fetch. Network then steps engine frames until the request ends. NTP
 * also carries state between calls: the address that answered is kept in SettingsStore and is
 * asked first next time.
 */
using System.Net;
using System.Net.Sockets;
using Korvel.Platform.Timing;
using Korvel.Services.Time;

namespace Korvel.Tests.Services.Time;

public sealed class NetworkTimeSourceTests : NetworkTimeTest
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 30, 15, DateTimeKind.Utc);

    [Fact]
    public void A_site_without_a_date_is_skipped_for_one_that_has_it()
    {
        // This site answers 200 but sends no Date header, so success of the HTTP request alone
        // must not end the search. The response has to name the second site.
        using var silent = new LoopbackSite("HTTP/1.1 200 OK");
        using var dated = new LoopbackSite("HTTP/1.1 200 OK\r\nDate: Mon, 01 Jun 2026 12:30:15 GMT");
        Use(sites: [silent.Address, dated.Address]);

        var response = Network(HTTPTime.GetNetworkTime());

        Assert.True(response.IsSuccess);
        Assert.Equal(
            (Noon, DateTimeKind.Utc, dated.Address, ""),
            (response.dateTime, response.dateTime.Kind, response.server, response.error)
        );
    }

    /// <summary>
    /// Pairs the raw headers a site sends with the error expected for them. Null headers mean that
    /// the site never answers, so the limit given to TimeFetcher ends the request and appears in
    /// the message.
    /// </summary>
    public static TheoryData<string?, string> BadSites =>
        new()
        {
            { "HTTP/1.1 200 OK", "Date header not found in the response." },
            { "HTTP/1.1 200 OK\r\nDate: the day after tomorrow", "Failed to parse server timestamp." },
            { "HTTP/1.1 503 Service Unavailable", "HTTP 503 Service Unavailable" },
            { null, "No answer within 6 s." },
        };

    [Theory]
    [MemberData(nameof(BadSites))]
    public void A_site_that_gives_no_time_says_why_and_the_fetch_still_ends(string? headers, string error)
    {
        using var site = new LoopbackSite(headers);
        Use(sites: [site.Address]);

        var started = Engine.Frames.Time.Real;
        var response = Network(new TimeFetcher(site.Address, 6).GetNetworkTime(), silent: headers is null);

        Assert.Equal((default(DateTime), site.Address, error), (response.dateTime, response.server, response.error));
        // Measured in engine time, which is what the limit counts. The extra 0.1 s leaves room for
        // the frames around the limit.
        Assert.InRange(Engine.Frames.Time.Real - started, 0, 6.1);
    }

    [Fact]
    public void When_every_site_fails_the_answer_names_no_site()
    {
        using var silent = new LoopbackSite("HTTP/1.1 200 OK");
        // One site fails at the connection and the other for want of a date. Neither error is
        // passed on: the combined failure reports "any" and a general message.
        Use(sites: [LoopbackSite.Refusing(), silent.Address]);

        var response = Network(HTTPTime.GetNetworkTime());

        Assert.Equal(
            (default(DateTime), "any", "Time fetch failed from all servers."),
            (response.dateTime, response.server, response.error)
        );
    }

    [Fact]
    public void An_ntp_server_answers_to_the_millisecond_and_is_asked_first_next_time()
    {
        using var server = new LoopbackNtpServer(LoopbackNtpServer.Reply(Noon.AddMilliseconds(250)));
        Use(ntpHosts: ["localhost"], ntpPort: server.Port);

        Assert.Equal(Noon.AddMilliseconds(250), Network(NTPTime.GetNetworkTime()));
        Assert.Equal(
            Convert.ToBase64String(IPAddress.Loopback.GetAddressBytes()),
            SettingsStore.GetString(NTPTime.timeServer)
        );

        // A host that cannot be resolved shows that the remembered address is asked before any host.
        Use(ntpHosts: ["no-such-host.invalid"], ntpPort: server.Port);
        Assert.Equal(Noon.AddMilliseconds(250), Network(NTPTime.GetNetworkTime()));
        // Two requests at the same server show that the second time was fetched anew, not repeated
        // from the first answer.
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void A_fraction_with_every_bit_set_adds_999_milliseconds()
    {
        // The NTP fraction counts in units of 1/2^32 s. With every bit set it is 999.9999998 ms,
        // which must be cut to 999 and not rounded up into the next second.
        var (seconds, _) = LoopbackNtpServer.Timestamp(Noon);
        using var server = new LoopbackNtpServer(LoopbackNtpServer.Reply(4, 2, (seconds, uint.MaxValue)));
        Use(ntpPort: server.Port);

        Assert.Equal(
            Noon.AddMilliseconds(999),
            Network(NTPTime.GetTimeFromAddress(IPAddress.Loopback, AddressFamily.InterNetwork))
        );
    }

    /// <summary>
    /// Each row breaks one condition for a usable reply. An NTP packet has at least 48 bytes, so 47
    /// is one short; mode 4 marks a server and 3 a client; stratum 0 is a refusal, even with a
    /// valid time in the packet; and a zero timestamp means no time was set.
    /// </summary>
    public static TheoryData<string, byte[]?> BadNtpReplies =>
        new()
        {
            { "short", LoopbackNtpServer.Reply(4, 2, LoopbackNtpServer.Timestamp(Noon), length: 47) },
            { "from a client", LoopbackNtpServer.Reply(3, 2, LoopbackNtpServer.Timestamp(Noon)) },
            { "refusing, stratum 0", LoopbackNtpServer.Reply(4, 0, LoopbackNtpServer.Timestamp(Noon)) },
            { "all zero time", LoopbackNtpServer.Reply(4, 2, (0, 0)) },
            { "silent", null },
        };

    [Theory]
    [MemberData(nameof(BadNtpReplies))]
    public void A_reply_without_a_server_time_gives_no_time_and_is_not_remembered(string kind, byte[]? reply)
    {
        using var server = new LoopbackNtpServer(reply);
        Use(ntpHosts: ["127.0.0.1"], ntpPort: server.Port);

        var started = Engine.Frames.Time.Real;
        Assert.True(default == Network(NTPTime.GetNetworkTime(), silent: reply is null), kind);

        // A bad address left in the settings would be asked first on the next fetch.
        Assert.False(SettingsStore.Has(NTPTime.timeServer));
        Assert.InRange(Engine.Frames.Time.Real - started, 0, 3.1);
        Assert.Contains(Logged, entry =>
            entry.Message.StartsWith("Не получили время с адреса 127.0.0.1 (InterNetwork)")
        );
    }

    [Fact]
    public void An_ipv4_address_costs_one_failed_ipv6_attempt_first()
    {
        using var server = new LoopbackNtpServer(LoopbackNtpServer.Reply(Noon));
        Use(ntpPort: server.Port);

        // The IPv6 attempt cannot reach an IPv4 address, so it is logged as failed. The IPv4
        // attempt after it brings the time.
        Assert.Equal(Noon, Network(NTPTime.GetTimeFromAddressBothAddressFamilies(IPAddress.Loopback)));
        Assert.Contains(Logged, entry =>
            entry.Message.StartsWith("Не получили время с адреса 127.0.0.1 (InterNetworkV6)")
        );
    }

    /// <summary>
    /// The two values fail at different steps. The first is not base64 at all; the second decodes,
    /// but to three bytes, a length that no IP address has.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AQID")]
    public void An_unreadable_remembered_address_is_reported_and_the_hosts_are_asked(string remembered)
    {
        using var server = new LoopbackNtpServer(LoopbackNtpServer.Reply(Noon));
        Use(ntpHosts: ["127.0.0.1"], ntpPort: server.Port);
        SettingsStore.SetString(NTPTime.timeServer, remembered);

        Assert.Equal(Noon, Network(NTPTime.GetNetworkTime()));
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Не распарсился сохраненный IPAddress"));
    }

    [Fact]
    public void A_refusing_ntp_server_gives_no_time()
    {
        var port = UnusedUdpPort();
        Use(ntpHosts: ["127.0.0.1"], ntpPort: port);

        Assert.Equal(default, Network(NTPTime.GetNetworkTime()));
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a free port. The probe is closed on return, which
    /// leaves nothing listening there.
    /// </summary>
    private static int UnusedUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    /// <summary>
    /// Replaces the whole set of endpoints. A list left out becomes empty and does not keep its
    /// earlier value, so an NTP test has no sites and a site test no NTP hosts.
    /// </summary>
    private static void Use(string[]? sites = null, string[]? ntpHosts = null, int ntpPort = 123) =>
        TimeEndpoints.Current = new TimeEndpoints
        {
            Sites = sites ?? [],
            NtpHosts = ntpHosts ?? [],
            NtpPort = ntpPort,
        };
}
