using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Instances;

/// <summary>In game, unless the current center simulates the time away, which first welcomes the player back.</summary>
public sealed class SetSessionStateAfterCenterLoaded : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(
            new SetSessionState(
                Game.CurrentCenter is { IsLoadedFirstTime: false, Settings.SimulateOffline: true }
                    ? SessionState.WelcomeBack
                    : SessionState.InGame
            )
        );
}
