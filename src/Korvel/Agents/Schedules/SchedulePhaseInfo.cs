using Korvel.Services.Intraday;

namespace Korvel.Agents.Schedules;

/// <summary>One interval of the day and the kind of phase that runs in it. Shared by reference.</summary>
public sealed class SchedulePhaseInfo
{
    public IntradayTime startTime;
    public IntradayTime finishTime;
    public SchedulePhaseCreator schedulePhaseCreator = null!;

    /// <summary>
    /// A phase ends a minute before its authored finish, so that the next one, starting on that finish, never meets it.
    /// </summary>
    public IntradayTime AlarmTime => finishTime - new IntradayTime(0, 1);
}
