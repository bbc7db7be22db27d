using Korvel.Bases.Modules;

namespace Korvel.Tests.Bases.Modules;

public sealed class TowerBeatTests : EngineTest
{
    /// <summary>
    /// A tower attack's beat falls in the frames of a timer that starts an interval as it fires, with a beat at once
    /// when there is no delay; stopped and started again it keeps to them, and its restarts make no garbage.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f)]
    [InlineData(0.7f, 0.25f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1f / 60, 0f)]
    public void A_beat_keeps_the_frames_of_a_timer_that_starts_an_interval_and_starts_again_without_garbage(
        float period,
        float delay
    )
    {
        var (streamed, beaten) = (new List<int>(), new List<int>());
        IDisposable? stream = null;
        void Stream()
        {
            stream?.Dispose();
            if (delay <= 0)
                streamed.Add(Time.FrameCount);
            stream = FrameStreams
                .Timer(delay <= 0 ? period : delay)
                .SelectMany(_ => FrameStreams.Interval(period).Prepend(Unit.Default))
                .Subscribe(_ => streamed.Add(Time.FrameCount));
        }
        var beat = new TowerBeat(() => beaten.Add(Time.FrameCount));
        beaten.Capacity = streamed.Capacity = 1024;

        for (var round = 0; round < 3; round++)
        {
            Stream();
            var before = GC.GetAllocatedBytesForCurrentThread();
            beat.Start(period, delay);
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round > 0)
                Assert.Equal(0, garbage);
            Step(90 + 7 * round);
            stream!.Dispose();
            beat.Stop();
            Step(11);
        }

        Assert.True(beaten.Count > 6);
        Assert.Equal(streamed, beaten);
    }
}
