using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Agents.SergeantTraining;

/// <summary>The sergeants' drill time, for the loaded base's sergeants whatever module the schedule sits on.</summary>
public sealed class TrainingPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new SergeantTrainingPhase(
            Game.CurrentCenter?.StaffController.SergeantsGuild
                ?? throw new InvalidOperationException("The base has no sergeants to drill its recruits."),
            info
        );
}
