using Korvel.Core.StateMachines;
using Korvel.Shell.Errors;

namespace Korvel.Shell.Cycles;

/// <summary>
/// Runs a step of a game load in its place; when the step throws, the load fails as a save that cannot be read, so
/// that the game cycle tries the next save instead of leaving the loading screen up.
/// </summary>
public sealed class FailOnErrorState(IStackState inner) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        try
        {
            stateMachine.ReplaceState(inner);
        }
        catch (Exception error)
        {
            LoadStepGuard.Fail(stateMachine, inner.GetType().Name, error);
        }
    }

    public static ProjectError LoadError(Exception error) =>
        ProjectError.Create(ProjectErrors.SaveDeserializationException, "", error);
}
