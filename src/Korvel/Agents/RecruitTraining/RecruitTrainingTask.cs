using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.RecruitTraining;

/// <summary>A drill at one station, or a place in its line until the drill can start.</summary>
public sealed class RecruitTrainingTask(TrainingFacility facility, float duration) : StackSequenceTask
{
    public override int Priority => Priorities.RecruitTraining;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.RecruitTrainingTask;

    public TrainingFacility Facility => facility;

    /// <summary>Zero or less: the station's own time for its sergeant.</summary>
    public float Duration => duration;

    protected override IReadOnlyList<IStackState> States() =>
        [facility.Interact(Agent ?? throw new InvalidOperationException("A drill runs for no recruit."), duration, -1)];
}
