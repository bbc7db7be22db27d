using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Writes a line to the log, for whoever follows a scenario there.</summary>
public sealed class DebugMessageStep : ScenarioStep
{
    public string message = "";

    public override void Enter(IStackStateMachine stateMachine)
    {
        Log.Info(message);
        stateMachine.StateCompleted(this);
    }
}
