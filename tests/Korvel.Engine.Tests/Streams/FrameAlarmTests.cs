/*
 * Holds alarms and tickers to the streams they stand for: the same calls in the same frames, and
 * no allocation while they run. Streams and Alarms put both ways of timing behind ISchedule, so
 * that Play can run one script against either and return a log of frame and id. The comparison
 * plays the script twice with Relaunch between and compares the logs. The allocation checks drive
 * alarms and tickers directly and read the thread's allocation counter around the frames they
 * measure.
 */
namespace Korvel.Engine.Tests.Streams;

public class FrameAlarmTests : EngineTest
{
    /// <summary>One schedule, set either through the streams or through alarms and tickers.</summary>
    private interface ISchedule
    {
        void Once(int id, float seconds);
        void Every(int id, float seconds);
        void EveryFrames(int id, int frames);
        void Stop(int id);
    }

    /// <summary>
    /// Keeps at most one live subscription per id, whichever of the three kinds of timing it came
    /// from.
    /// </summary>
    private sealed class Streams(Action<int> heard) : ISchedule
    {
        private readonly Dictionary<int, IDisposable> _running = [];

        public void Once(int id, float seconds) => Keep(id, FrameStreams.Timer(seconds).Subscribe(_ => heard(id)));

        public void Every(int id, float seconds) => Keep(id, FrameStreams.Interval(seconds).Subscribe(_ => heard(id)));

        public void EveryFrames(int id, int frames) =>
            Keep(id, FrameStreams.EveryFrames(frames).Subscribe(_ => heard(id)));

        public void Stop(int id)
        {
            if (_running.Remove(id, out var running))
                running.Dispose();
        }

        private void Keep(int id, IDisposable running)
        {
            // Setting an id again replaces what ran under it; otherwise the old subscription would
            // go on calling with no handle left to dispose it. The new one is already subscribed
            // here, since the argument is evaluated before Keep runs.
            Stop(id);
            _running[id] = running;
        }
    }

    /// <summary>
    /// Creates at most one alarm and one ticker per id and sets the same object again later, where
    /// Streams subscribes anew.
    /// </summary>
    private sealed class Alarms(Action<int> heard) : ISchedule
    {
        private readonly Dictionary<int, FrameAlarm> _alarms = [];
        private readonly Dictionary<int, FrameTicker> _tickers = [];

        public void Once(int id, float seconds) => Alarm(id).Once(seconds);

        public void Every(int id, float seconds) => Alarm(id).Every(seconds);

        public void EveryFrames(int id, int frames)
        {
            if (!_tickers.TryGetValue(id, out var ticker))
                _tickers[id] = ticker = new FrameTicker(() => heard(id));
            ticker.Every(frames);
        }

        /// <summary>
        /// An id may own both an alarm and a ticker, so both are stopped. They stay in the
        /// dictionaries for the next setting.
        /// </summary>
        public void Stop(int id)
        {
            if (_alarms.TryGetValue(id, out var alarm))
                alarm.Stop();
            if (_tickers.TryGetValue(id, out var ticker))
                ticker.Stop();
        }

        private FrameAlarm Alarm(int id)
        {
            if (!_alarms.TryGetValue(id, out var alarm))
                _alarms[id] = alarm = new FrameAlarm(() => heard(id));
            return alarm;
        }
    }

    /// <summary>
    /// Alarms set at once, in a frame and from inside their own calls, stopped by others and restarted: each call
    /// comes in the same frame and the same order as through the streams.
    /// </summary>
    private List<string> Play(Func<Action<int>, ISchedule> make)
    {
        var log = new List<string>();
        // The callback needs the schedule that make is still building, so it captures the variable
        // and reads it when called. Nothing is scheduled before the assignment is done.
        ISchedule schedule = null!;
        schedule = make(id =>
        {
            log.Add($"{Time.FrameCount}:{id}");
            switch (id)
            {
                case 1:
                    schedule.Once(1, 0.05f);
                    break;
                case 2 when Time.FrameCount > 20:
                    schedule.Stop(3);
                    break;
                // The first call, after three frames, swaps its own ticker for one of two frames
                // while that ticker is still calling; later calls repeat the swap.
                case 4:
                    schedule.Stop(4);
                    schedule.EveryFrames(4, 2);
                    break;
            }
        });
        schedule.Once(1, 0.05f);
        schedule.Every(2, 0.1f);
        schedule.Every(3, 0.05f);
        schedule.EveryFrames(4, 3);
        schedule.EveryFrames(5, 5);
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 7)
                schedule.Once(6, 0.1f);
            // Replaces the alarm set at frame 7, which at 0.1 s, or six frames, is still pending.
            if (frame == 9)
                schedule.Once(6, 0);
            if (frame == 12)
            {
                schedule.Stop(5);
                schedule.EveryFrames(5, 1);
            }
            if (frame == 15)
                schedule.Every(7, 0);
            if (frame == 30)
                schedule.Stop(7);
            Step();
        }
        return log;
    }

    [Fact]
    public void A_crowd_s_thousands_of_alarms_and_tickers_set_going_at_once_make_no_garbage()
    {
        var calls = 0;
        Action call = () => calls++;
        var alarms = new List<FrameAlarm>();
        var tickers = new List<FrameTicker>();
        for (var i = 0; i < 3000; i++)
        {
            alarms.Add(new FrameAlarm(call));
            tickers.Add(new FrameTicker(call));
        }
        Step();

        // The objects and their shared delegate exist by now, so the counter covers setting them
        // and two frames in which none is due yet.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var alarm in alarms)
            alarm.Every(0.5f);
        foreach (var ticker in tickers)
            ticker.Every(10);
        Step(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Step(60);
        // After 62 frames of 1/60 s an alarm of 30 frames has called twice and a ticker of 10
        // frames six times: 24000 calls.
        Assert.Equal(2 * 3000 + 6 * 3000, calls);
    }

    [Fact]
    public void Alarms_and_tickers_call_in_the_frames_and_order_of_the_streams_they_stand_for()
    {
        var streamed = Play(heard => new Streams(heard));
        // Log lines carry Time.FrameCount, so the second run has to begin at the same count as the
        // first.
        Relaunch();
        var alarmed = Play(heard => new Alarms(heard));
        // Two empty logs would be equal too, so the count shows that the script really ran.
        Assert.True(streamed.Count > 60, $"only {streamed.Count} calls");
        Assert.Equal(streamed, alarmed);
    }

    [Fact]
    public void Alarms_and_tickers_set_again_and_again_allocate_nothing_once_warmed_up()
    {
        var calls = 0;
        var alarm = new FrameAlarm(() => calls++);
        var repeating = new FrameAlarm(() => calls++);
        var ticker = new FrameTicker(() => calls++);
        // Sets, stops and sets again the same three objects within five frames; the repeating
        // alarm is set anew without being stopped.
        void Round()
        {
            alarm.Once(0.02f);
            repeating.Every(0.03f);
            ticker.Every(2);
            Step(3);
            ticker.Stop();
            ticker.Every(1);
            alarm.Stop();
            alarm.Once(0);
            Step(2);
        }
        Round();
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Idle rounds would allocate nothing either: over the 22 rounds this asks for nearly three
        // calls a round.
        Assert.True(calls > 60, $"only {calls} calls");
    }
}
