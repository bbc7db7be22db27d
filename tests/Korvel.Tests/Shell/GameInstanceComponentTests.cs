/*
 * Checks what a game instance component writes to a save and reads back. Payload and Read make the
 * round trip through a byte array; writing is not passive, as it also adds the play time since
 * periodStartTime to the total.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Serialization;
using Korvel.Shell.Instances;

namespace Korvel.Tests.Shell;

public sealed class GameInstanceComponentTests : EngineTest
{
    private static byte[] Payload(GameInstanceComponent component)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this has to end before the bytes are taken;
        // leaveOpen keeps the stream usable until then.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            component.SaveBinary(writer, SerializationContext.Clone());
        return stream.ToArray();
    }

    private static GameInstanceComponent Read(byte[] payload)
    {
        var component = new GameInstanceComponent();
        using var reader = new BinaryReader(new MemoryStream(payload));
        component.LoadBinary(reader, SerializationContext.Clone());
        return component;
    }

    [Fact]
    public void Each_write_adds_only_the_play_time_since_the_last_one()
    {
        var component = new GameInstanceComponent { gameInstanceId = "abc", sessionsCount = 3 };
        component.periodStartTime = (float)Time.Real;
        Advance(10);
        // The bytes are dropped, but the write counts the first 10 s and starts a new period. The
        // next adds 2.5 for a total of 12.5; without the restart it would come to 22.5.
        Payload(component);
        Advance(2.5);
        var read = Read(Payload(component));

        Assert.Equal(12.5, read.totalTimePlayed.TotalSeconds, 2);
        Assert.Equal(("abc", 3, SessionState.None), (read.gameInstanceId, read.sessionsCount, read.sessionState));
    }

    [Fact]
    public void A_save_without_a_center_reads_as_the_first_base()
    {
        // None stands in both fields as it would for a save that never recorded a center; reading
        // turns each into Center1.
        var payload = Payload(
            new GameInstanceComponent { currentCenterType = CenterType.None, regularCenterMax = CenterType.None }
        );
        var read = Read(payload);
        Assert.Equal((CenterType.Center1, CenterType.Center1), (read.currentCenterType, read.regularCenterMax));
    }

    [Fact]
    public void A_period_that_starts_after_now_counts_nothing_and_is_logged()
    {
        // The period starts 50 s in the future, so the elapsed time would be negative; it counts
        // as zero.
        var component = new GameInstanceComponent { periodStartTime = (float)Time.Real + 50 };
        var read = Read(Payload(component));
        ExpectError("Time: SessionStateComponent");
        Assert.Equal(TimeSpan.Zero, read.totalTimePlayed);
    }
}
