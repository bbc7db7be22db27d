/*
 * Checks the local event log against real files on disk. One test writes more events than the size
 * bound holds, then reads the older and the current file back as one sequence; the other blocks
 * the log's path and listens for the warning.
 */
using System.Text.Json;
using Korvel.Platform.Analytics;

namespace Korvel.Platform.Tests.Analytics;

public class LocalEventLogTests : EngineTest
{
    [Fact]
    public void Lines_are_json_in_call_order_and_the_file_turns_over_at_its_bound()
    {
        var log = new LocalEventLog("bounded", maxBytes: 400);
        for (var i = 0; i < 10; i++)
            log.Write("event", ("n", i), ("ratio", 0.5), ("on", true), ("name", "a \"quoted\" text"), ("none", null));

        var lines = File.ReadAllLines(log.FilePath);
        var old = File.ReadAllLines(log.OldFilePath);
        Assert.True(new FileInfo(log.FilePath).Length <= 400);
        // Older lines come first, then the current file. Lines dropped by earlier turnovers are
        // allowed for: with three lines left in each file, the numbers must run from 4 to 9,
        // without a gap or a repeat.
        Assert.Equal(
            Enumerable.Range(0, 10).TakeLast(lines.Length + old.Length),
            old.Concat(lines).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("n").GetInt32())
        );
        var last = JsonDocument.Parse(lines[^1]).RootElement;
        Assert.Equal("event", last.GetProperty("call").GetString());
        Assert.Equal("a \"quoted\" text", last.GetProperty("name").GetString());
        Assert.True(last.GetProperty("on").GetBoolean());
        Assert.Equal(JsonValueKind.Null, last.GetProperty("none").ValueKind);
    }

    [Fact]
    public void A_log_that_cannot_be_written_warns_once_and_never_throws()
    {
        var warnings = new List<string>();
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        var log = new LocalEventLog("blocked");
        // A directory stands where the file should go, so neither write can open it.
        Directory.CreateDirectory(log.FilePath);

        log.Write("event", ("n", 1));
        log.Write("event", ("n", 2));

        Assert.Single(warnings, warning => warning.Contains("blocked"));
    }
}
