using Korvel.Core.StateMachines;

namespace Korvel.Shell.Cycles;

/// <summary>How a step of a game load that throws fails the load instead of leaving the loading screen up.</summary>
public static class LoadStepGuard
{
    /// <summary>
    /// Lets the asynchronous body of a load step run on. An error in it, or in a later step that it entered by
    /// completing, fails the load as <see cref="FailOnErrorState"/> does instead of being lost with the task; a
    /// cancellation is no error.
    /// </summary>
    public static async void FailLoadOnError(this Task body, IStackStateMachine stateMachine)
    {
        try
        {
            await body;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Fail(stateMachine, stateMachine.CurrentState?.GetType().Name ?? "A step", error);
        }
    }

    /// <summary>Logs the error and fails the state that runs now as a save that cannot be read.</summary>
    public static void Fail(IStackStateMachine stateMachine, string step, Exception error)
    {
        Log.Error($"{step} failed while a game was loading: {error}");
        if (!stateMachine.IsFinished && stateMachine.CurrentState is { } current)
            stateMachine.StateFailed(current, FailOnErrorState.LoadError(error));
    }
}
