using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Instances;

/// <summary>In game, unless the current center has just worked out a time away and first welcomes the player back.</summary>
public sealed class SetSessionStateAfterCenterLoaded : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(
            new SetSessionState(
                Game.CurrentCenter
                    is {
                        IsLoadedFirstTime: false,
                        Settings.SimulateOffline: true,
                        OfflineController.WelcomesBack: true,
                    }
                    ? SessionState.WelcomeBack
                    : SessionState.InGame
            )
        );
}
