using System.Net;
using System.Net.Sockets;
using Korvel.Core.Extensions;
using Korvel.Platform.Timing;

namespace Korvel.Services.Time;

/// <summary>Asks NTP servers for the time, first the address that answered last.</summary>
public static class NTPTime
{
    /// <summary>Milliseconds that a server has to answer one request.</summary>
    public const int timeout = 3000;

    /// <summary>The settings key of the Base64 bytes of the address that answered last.</summary>
    public const string timeServer = "timeServer";

    /// <summary>The hosts of the launch's endpoints, shuffled in place by every fetch.</summary>
    public static string[] ntpServer => TimeEndpoints.Current.NtpHosts;

    /// <summary>The time, or tick 0 when no server gave one; never throws.</summary>
    public static async Task<DateTime> GetNetworkTime()
    {
        // The address that answered last makes a later fetch a single exchange.
        if (RememberedAddress() is { } remembered)
        {
            var time = await GetTimeFromAddressBothAddressFamilies(remembered);
            if (time != default)
                return time;
        }

        var hosts = ntpServer;
        hosts.Shuffle();
        foreach (var host in hosts)
        {
            foreach (var address in await Resolve(host))
            {
                var time = await GetTimeFromAddressBothAddressFamilies(address);
                if (time == default)
                    continue;
                RememberAddress(address);
                return time;
            }
        }
        return default;
    }

    public static async Task<DateTime> GetTimeFromAddressBothAddressFamilies(IPAddress address)
    {
        var time = await GetTimeFromAddress(address, AddressFamily.InterNetworkV6);
        return time != default ? time : await GetTimeFromAddress(address, AddressFamily.InterNetwork);
    }

    /// <summary>One exchange with one server over one address family; tick 0 when it gives no time.</summary>
    public static async Task<DateTime> GetTimeFromAddress(IPAddress address, AddressFamily addressFamily)
    {
        using var limit = RealTimeLimit.Start(timeout / 1000.0);
        try
        {
            using var socket = new Socket(addressFamily, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(new IPEndPoint(address, TimeEndpoints.Current.NtpPort), limit.Token);
            var buffer = NtpReply.Request();
            await socket.SendAsync(buffer, SocketFlags.None, limit.Token);
            var received = await socket.ReceiveAsync(buffer, SocketFlags.None, limit.Token);
            return NtpReply.Read(buffer.AsSpan(0, received))
                ?? throw new InvalidDataException($"The {received}-byte reply holds no server time.");
        }
        catch (Exception error)
        {
            var reason =
                error is OperationCanceledException && limit.HasExpired
                    ? new TimeoutException($"No answer within {timeout} ms.", error)
                    : error;
            TimeSourceReports.HandleException(reason, $"Не получили время с адреса {address} ({addressFamily})");
            return default;
        }
    }

    public static void RememberAddress(IPAddress address) =>
        SettingsStore.SetString(timeServer, EncodingUtility.ToStringBase64(address.GetAddressBytes()));

    private static IPAddress? RememberedAddress()
    {
        var stored = SettingsStore.GetString(timeServer);
        if (stored.Length == 0)
            return null;
        try
        {
            return new IPAddress(EncodingUtility.ToBytesArrayFromStringBase64(stored));
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            TimeSourceReports.HandleException(error, "Не распарсился сохраненный IPAddress");
            return null;
        }
    }

    /// <summary>A host that cannot be resolved has no addresses to try.</summary>
    private static async Task<IPAddress[]> Resolve(string host)
    {
        using var limit = RealTimeLimit.Start(timeout / 1000.0);
        try
        {
            return await Dns.GetHostAddressesAsync(host, limit.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            Log.Warning($"The time server {host} cannot be resolved: {error.Message}");
            return [];
        }
    }
}
