using System.Net.Sockets;

namespace Korvel.Services.Time;

/// <summary>
/// A self-contained network date for a scene object: it asks one NTP server on a thread of its own when created, and
/// takes the device's time when no good answer comes within three seconds. The game's clock does not use it.
/// </summary>
public sealed class NTPDate : SceneComponent
{
    public const string NTP_SERVER = "pool.ntp.org";
    public const int NTP_SERVER_PORT = 123;
    public const int NTP_BUFFER_SIZE = 48;

    /// <summary>Version 4, client.</summary>
    public const byte NTP_HEADER = 0x23;

    public const float NTP_TIMEOUT = 3.0f;

    private const double FractionUnit = 4294967295;

    /// <summary>Authored: the server asked, and its port.</summary>
    public string server = NTP_SERVER;

    public int port = NTP_SERVER_PORT;

    private bool isTimeInitialized;
    private DateTime ntpDate;
    private float updateTime;
    private float lastSytemUptime;
    private UdpClient? udpClient;
    private Thread? timeRequestThread;
    private volatile bool threadRunning;
    private byte[]? recivedTimeData;

    public event Action? OnTimeInitialized;
    public event Action? OnTimeRequestError;

    public bool IsTimeInitialized => isTimeInitialized;

    /// <summary>The time set last, run on by the real time since.</summary>
    public DateTime Date
    {
        get
        {
            lastSytemUptime = GetSystemUptime();
            return ntpDate.AddSeconds(lastSytemUptime - updateTime);
        }
    }

    public static float GetSystemUptime() => (float)Engine.Frames.Time.Real;

    public void RefreshNetworkTimeAsync()
    {
        threadRunning = true;
        recivedTimeData = null;
        Run(WaitForRequest());
        timeRequestThread = new Thread(Request) { IsBackground = true, Name = "NTP date" };
        timeRequestThread.Start();
    }

    public void SetTime(DateTime time)
    {
        ntpDate = time;
        updateTime = GetSystemUptime();
        if (isTimeInitialized)
            return;
        isTimeInitialized = true;
        OnTimeInitialized?.Invoke();
    }

    public void Reset()
    {
        isTimeInitialized = false;
        CloseClient();
        RefreshNetworkTimeAsync();
    }

    public void Dispose() => CloseClient();

    protected override void OnCreated()
    {
        Application.FocusChanged.Subscribe(this, static (focused, date) => date.OnFocusChanged(focused)).AddTo(this);
        Application.Quitting.Subscribe(this, static (_, date) => date.Dispose()).AddTo(this);
        if (!threadRunning)
            RefreshNetworkTimeAsync();
    }

    protected override void OnDestroyed() => CloseClient();

    /// <summary>The background thread: one exchange, with a receive time-out so that it always ends.</summary>
    private void Request()
    {
        UdpClient client;
        try
        {
            // Set up before it is shared: once the main thread can close it, it answers only with errors caught below.
            client = new UdpClient(0);
            client.Client.ReceiveTimeout = (int)(NTP_TIMEOUT * 1000);
            udpClient = client;
        }
        catch (SocketException error)
        {
            Log.Warning($"Cannot open UDP port: {error.Message}");
            threadRunning = false;
            return;
        }

        try
        {
            var request = new byte[NTP_BUFFER_SIZE];
            request[0] = NTP_HEADER;
            client.Send(request, request.Length, server, port);
            System.Net.IPEndPoint? from = null;
            recivedTimeData = client.Receive(ref from);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Log.Warning($"Cannot get time via NTP: {error.Message}");
        }
        finally
        {
            client.Dispose();
            threadRunning = false;
        }
    }

    private IEnumerable<Pause> WaitForRequest()
    {
        var started = GetSystemUptime();
        while (threadRunning && GetSystemUptime() - started < NTP_TIMEOUT)
            yield return Pause.Frame;

        // A reply counts only once the thread is done with it, and only if it holds a server's time.
        var reply = threadRunning ? null : recivedTimeData;
        if (reply is not null && NtpReply.HoldsServerTime(reply))
        {
            var (seconds, fraction) = NtpReply.Transmit(reply);
            SetTime(NtpReply.Era1900.AddSeconds(seconds + fraction / FractionUnit));
            yield break;
        }

        Log.Warning("NTP is using device time.");
        SetTime(Engine.Frames.Time.DeviceUtcNow);
        OnTimeRequestError?.Invoke();
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused && isTimeInitialized && !threadRunning && GetSystemUptime() < lastSytemUptime)
            RefreshNetworkTimeAsync();
    }

    private void CloseClient()
    {
        udpClient?.Dispose();
        udpClient = null;
    }
}
