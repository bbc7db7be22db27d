/*
 * Puts the sergeant on the given station, then holds him there until cancellation.
 * SergeantTrainingPhase reads Facility afterwards to dismiss him from the right station.
 */
using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Sergeants;
using Korvel.Services.Waits;

namespace Korvel.Agents.SergeantTraining;

/// <summary>A sergeant takes a drill station and stays there until he is called away.</summary>
public sealed class SergeantTrainingTask(TrainingFacility facility) : StackSequenceTask
{
    public override int Priority => Priorities.SergeantTraining;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.SergeantTrainingTask;

    public TrainingFacility Facility => facility;

    /// <summary>
    /// The closing wait keeps the sequence from running out after the first state, which would
    /// finish the task and have the phase dismiss the sergeant.
    /// </summary>
    protected override IReadOnlyList<IStackState> States() =>
        [
            facility.AccomodateSergeant(
                Agent as SergeantController ?? throw new InvalidOperationException($"{Agent} is not a sergeant.")
            ),
            new WaitForCancellationState(),
        ];
}
