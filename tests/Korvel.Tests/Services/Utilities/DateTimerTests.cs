/*
 * Checks DateTimer, which runs between two dates and reads the current one from the registered
 * ITimeService. The constructor registers a FrameClock, so time moves with the engine's frames and
 * starts from Noon. Tests count the callback's calls to show that it comes once, whether through
 * time passing, Complete, Adjust or a start that is already overdue. Saving is checked on a memory
 * stream.
 */
using Korvel.Services.Registry;
using Korvel.Services.Utilities;

namespace Korvel.Tests.Services.Utilities;

public sealed class DateTimerTests : EngineTest
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    /// <summary>
    /// Must come before any DateTimer.Create that takes a duration, since that call needs the
    /// current time and throws without a service.
    /// </summary>
    public DateTimerTests() => ServicesRegistry.Register<ITimeService>(new FrameClock());

    [Fact]
    public void A_timer_calls_back_once_when_its_finish_time_comes()
    {
        var timer = DateTimer.Create(TimeSpan.FromSeconds(10));
        var calls = 0;
        timer.Start(() => calls++);

        Advance(5);
        Assert.Equal(0, calls);
        Assert.Equal(0.5f, timer.Progress, 0.02f);

        Advance(5.1);
        Assert.Equal(1, calls);
        Assert.Equal(1, timer.Progress);
        // Unlike progress, which stops at 1, the time left goes on below zero: about -0.1 s here.
        Assert.True(timer.TimeLeft < TimeSpan.Zero);

        Advance(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_timer_whose_time_has_passed_calls_back_at_once_and_holds_nothing()
    {
        var timer = DateTimer.Create(Noon - TimeSpan.FromHours(2), Noon - TimeSpan.FromHours(1));
        var calls = 0;
        timer.Start(() => calls++);
        // The callback has run inside Start, with no frame stepped. It is not kept afterwards, so
        // Complete finds nothing to call.
        Assert.Equal(1, calls);

        timer.Complete();
        Advance(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Cancel_drops_the_callback_and_complete_calls_it_early_once()
    {
        var cancelled = DateTimer.Create(TimeSpan.FromSeconds(2));
        var cancelledCalls = 0;
        cancelled.Start(() => cancelledCalls++);
        cancelled.Cancel();

        var completed = DateTimer.Create(TimeSpan.FromSeconds(2));
        var completedCalls = 0;
        completed.Start(() => completedCalls++);
        // Completing early uses up the callback, so the finish time that passes during the Advance
        // below does not call it again.
        completed.Complete();
        Assert.Equal(1, completedCalls);

        Advance(3);
        Assert.Equal(0, cancelledCalls);
        Assert.Equal(1, completedCalls);
    }

    [Fact]
    public void Adjusting_moves_the_finish_and_keeps_the_callback()
    {
        var timer = DateTimer.Create(TimeSpan.FromSeconds(10));
        var calls = 0;
        timer.Start(() => calls++);

        timer.Adjust(TimeSpan.FromSeconds(5));
        // Adjusting moves the finish to 15 s but leaves the duration at 10. No call comes at 12 s,
        // and one does by 15.1 s.
        Assert.Equal(TimeSpan.FromSeconds(10), timer.Duration);
        Advance(12);
        Assert.Equal(0, calls);
        Advance(3.1);
        Assert.Equal(1, calls);

        var late = DateTimer.Create(TimeSpan.FromSeconds(10));
        late.Start(() => calls++);
        // Takes the finish to 10 s before now, so the callback runs inside Adjust, without waiting
        // for a frame.
        late.Adjust(TimeSpan.FromSeconds(-20));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_saved_timer_keeps_its_two_times_to_the_tick()
    {
        // The 7 ticks are 700 ns, which a format that stores milliseconds would lose. Two 8-byte
        // values make up the 16 bytes.
        var timer = DateTimer.Create(Noon.AddTicks(7), Noon.AddHours(3));
        using var stream = new MemoryStream();
        timer.Save(new BinaryWriter(stream), null);
        Assert.Equal(16, stream.Length);

        stream.Position = 0;
        var loaded = DateTimer.CreateAndLoad(new BinaryReader(stream), null);
        Assert.Equal(timer.StartTime, loaded.StartTime);
        Assert.Equal(timer.FinishTime, loaded.FinishTime);

        stream.SetLength(0);
        // Negative ticks lie outside the range of DateTime. Loading has to report them as bad data
        // and not return a timer.
        new BinaryWriter(stream).Write(-1L);
        new BinaryWriter(stream).Write(0L);
        stream.Position = 0;
        Assert.Throws<InvalidDataException>(() => DateTimer.CreateAndLoad(new BinaryReader(stream), null));
    }

    [Fact]
    public void A_timer_without_length_is_done_only_when_its_time_has_come()
    {
        // Start and finish are equal, so elapsed time over duration would divide by zero. Progress
        // depends instead on whether the finish has come: a minute ahead gives 0, the present
        // moment gives 1.
        Assert.Equal(0, DateTimer.Create(Noon.AddMinutes(1), Noon.AddMinutes(1)).Progress);
        Assert.Equal(1, DateTimer.Create(Noon, Noon).Progress);
    }

    [Fact]
    public void Without_a_time_service_a_timer_refuses_rather_than_read_the_device_clock()
    {
        // Registering null takes away the service set by the constructor.
        ServicesRegistry.Register<ITimeService>(null);
        Assert.Throws<InvalidOperationException>(() => DateTimer.Create(TimeSpan.FromSeconds(1)));
    }

    private sealed class FrameClock : ITimeService
    {
        /// <summary>
        /// Unscaled engine time, so the clock does not follow the engine's time scale and never
        /// reads the device.
        /// </summary>
        public DateTime Now => Noon + TimeSpan.FromSeconds(Engine.Frames.Time.UnscaledNow);
    }
}
