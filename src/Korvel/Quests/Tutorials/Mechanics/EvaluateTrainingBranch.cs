/*
 * Reads the mode stored on the machine's entity under RefContext.Mode and replaces itself with a
 * copy of the matching branch. The mode must be stored before this step is entered, or Enter
 * throws.
 */
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Goes on by the reason the sergeant trigger left: a drill just built, or a sergeant just hired.</summary>
public sealed class EvaluateTrainingBranch : ScenarioStep
{
    public ScenarioStep? workoutBranch;
    public ScenarioStep? sergeantBranch;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // A missing value, or one of another type, becomes -1, so that it falls to the throwing
        // arm instead of passing for a real reason.
        var mode = EntityReferenceUtility.GetObjectRef(stateMachine.Entity, RefContext.Mode) is AssignSergeantMode left
            ? left
            : (AssignSergeantMode)(-1);
        var branch = mode switch
        {
            AssignSergeantMode.WorkoutBuilt => workoutBranch,
            AssignSergeantMode.SergeantHired => sergeantBranch,
            _ => throw new ArgumentOutOfRangeException(
                nameof(mode),
                mode,
                "The sergeant trigger left no known reason."
            ),
        };
        // A known reason with no branch authored for it completes the step.
        if (branch is null)
            stateMachine.StateCompleted(this);
        else
            stateMachine.ReplaceState(ScenarioStep.CopyOf(branch));
    }
}
