using Korvel.Core.StateMachines;

namespace Korvel.Shell.Instances;

/// <summary>In game, unless the current center simulates the time away, which first welcomes the player back.</summary>
public sealed class SetSessionStateAfterCenterLoaded : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        // TODO(bases): WelcomeBack when the current center was not loaded for the first time and its settings simulate
        // the time offline.
        stateMachine.ReplaceState(new SetSessionState(SessionState.InGame));
}
