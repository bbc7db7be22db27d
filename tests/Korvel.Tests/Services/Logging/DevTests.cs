using Korvel.Services.Logging;

namespace Korvel.Tests.Services.Logging;

public sealed class DevTests : EngineTest
{
    [Fact]
    public void A_console_hears_each_line_before_the_log_is_written()
    {
        var heard = new List<(LogType Type, string Text, int LoggedBefore)>();
        Dev.OnLog += (type, text) => heard.Add((type, text, Logged.Count));

        Dev.Log("one");
        Dev.LogWarning(2);
        Dev.LogError("boom");
        ExpectError("boom");

        Assert.Equal([(LogType.Log, "one", 0), (LogType.Warning, "2", 1), (LogType.Error, "boom", 2)], heard);
    }

    [Fact]
    public void A_removed_console_hears_nothing_and_the_log_is_still_written()
    {
        var heard = 0;
        void Listen(LogType type, string text) => heard++;
        Dev.OnLog += Listen;
        Dev.OnLog -= Listen;

        Dev.LogWarning("careful");

        Assert.Equal(0, heard);
        Assert.Equal([new LogEntry(LogLevel.Warning, "careful")], Logged);
    }
}
