/*
 * Creates a new RecruitTrainingPhase from the given info on each call; the module plays no part.
 */
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;

namespace Korvel.Agents.RecruitTraining;

/// <summary>The recruits' drill time.</summary>
public sealed class TrainingPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new RecruitTrainingPhase(info);
}
