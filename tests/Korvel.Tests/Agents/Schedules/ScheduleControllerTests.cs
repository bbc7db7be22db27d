/*
 * Checks how a schedule picks, starts and withdraws phases as the base's clock moves. Activate
 * chooses the interval covering the current time and makes its phase, StartActivePhase hands that
 * phase to the members, and from then on the clock drives the changes. The tests follow both the
 * interval (ActivePhaseInfo) and the phase made for it (ActivePhase), as the two can differ.
 * RecordingCreator and RecordingPhase supply the counts they compare.
 */
using Korvel.Agents.Schedules;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Agents.Schedules;

public class ScheduleControllerTests : ScheduleWorld
{
    /// <summary>
    /// Each row gives a time and the index of the expected phase, with -1 for none. A phase covers
    /// its start but stops a minute before its finish: 07:58:59 is still in the first, 07:59:00 is
    /// in none, and 08:00:00 is in the second.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0, 0)]
    [InlineData(7, 58, 59, 0)]
    [InlineData(7, 59, 0, -1)]
    [InlineData(7, 59, 40, -1)]
    [InlineData(8, 0, 0, 1)]
    [InlineData(10, 0, 0, 1)] // the overlapping 09:00–11:00 comes later in the array
    [InlineData(12, 30, 0, -1)]
    [InlineData(22, 0, 0, 3)]
    [InlineData(23, 59, 0, 3)]
    [InlineData(0, 0, 0, 3)]
    [InlineData(5, 58, 0, 3)]
    [InlineData(5, 59, 0, -1)]
    public void Activation_makes_the_first_authored_phase_covering_the_time_without_starting_it(
        int hours,
        int minutes,
        int seconds,
        int expected
    )
    {
        // The last phase runs past midnight, so it must cover both 23:59 and 05:58.
        var phases = new[] { Phase(6, 0, 8, 0), Phase(8, 0, 12, 0), Phase(9, 0, 11, 0), Phase(22, 0, 6, 0) };
        var schedule = Schedule(phases);
        // The time is set before Activate, because activation chooses by the time it finds.
        SetTime(hours, minutes, seconds);

        schedule.Activate();

        if (expected < 0)
        {
            Assert.Null(schedule.ActivePhaseInfo);
            Assert.Null(schedule.ActivePhase);
            return;
        }
        Assert.Same(phases[expected], schedule.ActivePhaseInfo);
        var phase = Assert.IsType<RecordingPhase>(schedule.ActivePhase);
        Assert.Same(phases[expected], phase.Info);
        // Making a phase and starting it are separate steps; StartActivePhase does the second.
        Assert.Equal(0, phase.Starts);
    }

    [Fact]
    public void A_day_starts_and_withdraws_each_phase_a_minute_before_its_finish_and_a_load_on_a_start_makes_it_once()
    {
        var member = Spawn();
        Members.List.Add(member);
        var morning = Phase(6, 0, 8, 0);
        var forenoon = Phase(8, 0, 12, 0);
        var schedule = Schedule(morning, forenoon);
        var seen = new List<SchedulePhaseInfo?>();
        // Subscribing reports the current value at once, which is why the expected list opens with
        // null.
        using var _ = schedule.ActiveInfo.Subscribe(seen.Add);

        // The clock stands exactly on 06:00:00, so its first frame passes the start of the phase just made.
        schedule.Activate();
        schedule.StartActivePhase();
        member.Brain!.StartBrain();
        PassGameMinutes(1);
        var made = ((RecordingCreator)morning.schedulePhaseCreator).Made;
        // Passing the start time must not make the phase again, and the member must not receive a
        // second source.
        var first = Assert.Single(made);
        Assert.Equal(1, first.Starts);
        Assert.Equal([member], first.InBrains);
        Assert.Same(first, Assert.Single(member.Brain.TaskSources));

        PassGameMinutes(118.5); // 07:59:30
        Assert.Equal(1, first.Finishes);
        Assert.Empty(member.Brain.TaskSources);
        Assert.Null(schedule.ActivePhase);

        PassGameMinutes(1); // 08:00:30
        var second = Assert.Single(((RecordingCreator)forenoon.schedulePhaseCreator).Made);
        Assert.Equal(1, second.Starts);
        Assert.Same(second, Assert.Single(member.Brain.TaskSources));
        // The null between the two phases is the minute from 07:59 to 08:00 when nothing is
        // active.
        Assert.Equal([null, morning, null, forenoon], seen);

        // The next morning is a new occurrence.
        PassGameMinutes(22 * 60);
        // Twenty-two hours after 08:00:30 is 06:00:30. The variable refers to the creator's own
        // list, so the new phase appears in it without another lookup.
        Assert.Equal(2, made.Count);
        Assert.Same(made[1], Assert.Single(member.Brain.TaskSources));
    }

    [Fact]
    public void A_member_joining_mid_phase_is_handed_to_it_and_a_fake_interval_shows_but_makes_nothing()
    {
        var fake = new SchedulePhaseInfo
        {
            startTime = new IntradayTime(7, 0),
            finishTime = new IntradayTime(9, 0),
            schedulePhaseCreator = new FakePhaseCreator(),
        };
        var schedule = Schedule(Phase(6, 0, 7, 0), fake);
        schedule.Activate();
        schedule.StartActivePhase();

        var late = Spawn();
        late.Brain!.StartBrain();
        Members.List.Add(late);
        schedule.ActivePhase!.OperateNewAgent(late);
        Assert.Single(late.Brain.TaskSources);

        // At 07:01 the fake interval is the active one, but its creator gives no phase. The
        // earlier phase must still have left the late member's brain.
        PassGameMinutes(61);
        Assert.Same(fake, schedule.ActivePhaseInfo);
        Assert.Null(schedule.ActivePhase);
        Assert.Empty(late.Brain.TaskSources);
        // Starting with no phase made must do nothing; the clock then reaches 09:01, past the
        // interval's withdrawal at 08:59.
        schedule.StartActivePhase();
        PassGameMinutes(120);
        Assert.Null(schedule.ActivePhaseInfo);
    }

    [Fact]
    public void An_empty_schedule_registers_nothing_and_the_first_start_is_the_first_authored_one()
    {
        var empty = Schedule();
        // The count is compared with its earlier value, since the clock may already hold
        // timestamps from elsewhere.
        var before = BaseClock.Timestamps.Count;
        empty.Activate();
        Assert.Equal(before, BaseClock.Timestamps.Count);
        Assert.Null(empty.ActivePhaseInfo);

        // The first in the array counts, not the earliest in the day: 14:00 wins over 06:00.
        Assert.Equal(new IntradayTime(14, 0), Schedule(Phase(14, 0, 16, 0), Phase(6, 0, 8, 0)).FirstPhaseStartTime);
    }

    /// <summary>
    /// A finish at midnight has to wrap back to 23:59 and not go below zero.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 7, 59)]
    [InlineData(0, 0, 23, 59)]
    [InlineData(12, 30, 12, 29)]
    public void The_alarm_is_a_minute_before_the_finish(int hours, int minutes, int alarmHours, int alarmMinutes) =>
        Assert.Equal(
            new IntradayTime(alarmHours, alarmMinutes),
            new SchedulePhaseInfo { finishTime = new IntradayTime(hours, minutes) }.AlarmTime
        );
}
