using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>
/// Sergeants take the office's dinner seats while any is free. A dinner is chosen high but runs low, so any other
/// work offered above it takes the sergeant away; his seat stays taken until the phase ends.
/// </summary>
public sealed class SergeantDinnerPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    private readonly OfficeController? _office = Game.CurrentCenter?.Office;

    public override TaskInfo NextTaskInfo(IAgent agent) =>
        _office?.HasFreeDinnerSeat() == true ? TaskInfo.FromPriority(Priorities.High) : TaskInfo.NoTask();

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info)
    {
        if (_office is null || !_office.TryGetFreeDinnerSeat(out var seat) || seat is null)
            throw new ArgumentException("Не удалось найти свободный стол для сержанта");
        return new SergeantDinnerTask(seat);
    }

    public override void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    public override void OnRemovedFromAgent(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is SergeantDinnerTask { IsRunning: true } dinner)
            dinner.Cancel();
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        base.FinishPhase(agents);
        _office?.FreeDinnerSeats();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
