using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Runs the game's timers and then the base's clock again.</summary>
public sealed class RunTimeStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.HasTimeSystem)
            Game.TimeSystem.RunTime();
        Game.CurrentCenter?.CenterTimeController.RunTime();
        stateMachine.StateCompleted(this);
    }
}
