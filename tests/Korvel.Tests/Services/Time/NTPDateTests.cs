/*
 * Checks a scene component that gets its date from a loopback NTP server, both with a good answer
 * and with none it can use. Ask builds the component, steps frames until it is initialised and
 * hands it back with its events collected in the list; the tests then compare the events, the date
 * and the engine time spent.
 */
using Korvel.Services.Time;

namespace Korvel.Tests.Services.Time;

public sealed class NTPDateTests : NetworkTimeTest
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private NTPDate Ask(LoopbackNtpServer server, List<string> heard, bool silent = false)
    {
        var date = new SceneObject("Date");
        // Kept inactive until the server, port and both handlers are in place, so that activation
        // finds them and no event goes unheard.
        date.SetActive(false);
        var component = date.Add(new NTPDate { server = "127.0.0.1", port = server.Port });
        component.OnTimeInitialized += () => heard.Add("initialised");
        component.OnTimeRequestError += () => heard.Add("error");
        date.Spawn().SetActive(true);
        Network(Wait.Until(() => component.IsTimeInitialized), silent);
        return component;
    }

    [Fact]
    public void A_server_answer_sets_the_date_which_then_runs_on_real_time()
    {
        using var server = new LoopbackNtpServer(LoopbackNtpServer.Reply(Noon));
        var heard = new List<string>();

        var date = Ask(server, heard);
        Clock.Skip(TimeSpan.FromMinutes(1));

        Assert.Equal(["initialised"], heard);
        Near(Noon.AddMinutes(1), date.Date, 0.1);
    }

    public static TheoryData<string, byte[]?> Failures =>
        new() { { "silent", null }, { "all zero time", LoopbackNtpServer.Reply(4, 2, (0, 0)) } };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Without_a_good_answer_the_date_is_the_device_time_and_the_error_is_told(string kind, byte[]? reply)
    {
        using var server = new LoopbackNtpServer(reply);
        var heard = new List<string>();
        var started = Engine.Frames.Time.Real;

        // The null reply lets the clock run ahead to the timeout. The zero-time reply does arrive,
        // so that case stays at real-time pace or the timeout could beat it.
        var date = Ask(server, heard, silent: reply is null);

        Assert.Equal(["initialised", "error"], heard);
        Near(Clock.UtcNow, date.Date, 0.1);
        Assert.InRange(Engine.Frames.Time.Real - started, 0, NTPDate.NTP_TIMEOUT + 0.1);
        Assert.Contains(Logged, entry => entry.Message == "NTP is using device time.");
        Assert.True(server.Requests <= 1, kind);
    }
}
