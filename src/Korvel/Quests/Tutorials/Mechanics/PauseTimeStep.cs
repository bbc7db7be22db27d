using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Stops the game's timers and then the base's clock, so nothing falls due while the player reads.</summary>
public sealed class PauseTimeStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.HasTimeSystem)
            Game.TimeSystem.PauseTime();
        Game.CurrentCenter?.CenterTimeController.PauseTime();
        stateMachine.StateCompleted(this);
    }
}
