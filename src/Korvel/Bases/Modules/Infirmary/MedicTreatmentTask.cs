/*
 * Seats a medic at one bed by running that bed's TherapistState as its only step. The step waits
 * without end, so the task is over when the bed, the pool or the medic's brain cancels it; it
 * keeps the patient's task and the bed so that the pool can ask for the same treatment again.
 */
using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>A medic's sitting by one patient's bed, until the bed lets him go.</summary>
public sealed class MedicTreatmentTask(TakeInfirmaryTreatmentTask takeInfirmaryTreatmentTask, InfirmaryBed bed)
    : StackSequenceTask
{
    public const int priority = 500;

    private AgentTaskTag _taskTag = AgentTaskTag.MedicTreatmentTask;

    public TakeInfirmaryTreatmentTask TakeInfirmaryTreatmentTask { get; } = takeInfirmaryTreatmentTask;

    public InfirmaryBed Bed { get; } = bed;

    public override int Priority => priority;

    public override AgentTaskTag TaskTag
    {
        get => _taskTag;
        set => _taskTag = value;
    }

    protected override IReadOnlyList<IStackState> States() =>
        [
            Bed.TherapistState(
                Agent ?? throw new InvalidOperationException("A treatment needs a medic."),
                TakeInfirmaryTreatmentTask
            ),
        ];
}
