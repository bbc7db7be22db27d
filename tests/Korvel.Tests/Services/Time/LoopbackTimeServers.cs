using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvel.Tests.Services.Time;

/// <summary>A web site on the loopback address that answers HEAD requests as it is told, or never.</summary>
public sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Connections held open unanswered, kept so that no collection closes them before the asker gives up.</summary>
    private readonly List<TcpClient> _held = [];

    /// <summary>The header lines of the answer; null answers nothing and holds the connection open.</summary>
    public LoopbackSite(string? headers)
    {
        _listener.Start();
        Serve(headers).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public int Requests { get; private set; }

    /// <summary>An address on which nothing listens, so a connection is refused.</summary>
    public static string Refusing()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            foreach (var client in _held)
                client.Dispose();
    }

    private async Task Serve(string? headers)
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            Requests++;
            if (headers is null)
            {
                lock (_held)
                    _held.Add(client);
                continue;
            }
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var read = 0;
                while (!Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n"))
                    read += await stream.ReadAsync(buffer.AsMemory(read), _stop.Token).ConfigureAwait(false);
                var answer = Encoding.ASCII.GetBytes($"{headers}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(answer, _stop.Token).ConfigureAwait(false);
            }
        }
    }
}

/// <summary>An NTP server on the loopback address that sends back what it is told, or nothing.</summary>
public sealed class LoopbackNtpServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <summary>The reply to each request; null sends none.</summary>
    public LoopbackNtpServer(byte[]? reply)
    {
        Serve(reply).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    public int Requests { get; private set; }

    /// <summary>A server's reply whose transmit time is the given one, to the millisecond.</summary>
    public static byte[] Reply(DateTime utc) => Reply(mode: 4, stratum: 2, Timestamp(utc));

    public static byte[] Reply(int mode, int stratum, (uint Seconds, uint Fraction) transmit, int length = 48)
    {
        var reply = new byte[length];
        reply[0] = (byte)(0b00_100_000 | mode);
        reply[1] = (byte)stratum;
        if (length >= 48)
        {
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), transmit.Seconds);
            BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), transmit.Fraction);
        }
        return reply;
    }

    public static (uint Seconds, uint Fraction) Timestamp(DateTime utc)
    {
        var since = utc - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var seconds = (uint)since.TotalSeconds;
        var milliseconds = since.Milliseconds;
        return (seconds, (uint)Math.Ceiling(milliseconds * (double)(1L << 32) / 1000));
    }

    public void Dispose() => _socket.Dispose();

    private async Task Serve(byte[]? reply)
    {
        while (true)
        {
            var request = await _socket.ReceiveAsync().ConfigureAwait(false);
            Requests++;
            if (reply is not null)
                await _socket.SendAsync(reply, request.RemoteEndPoint).ConfigureAwait(false);
        }
    }
}
