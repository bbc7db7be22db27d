using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Saves the game here, to the cloud too, even where the tutorial forbids saving; the ban stays afterwards.</summary>
public sealed class CreateAutoSave : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (App.HasGameCycleController)
        {
            var cycle = App.GameCycleController;
            var forbidden = cycle.IsSaveForbidden;
            if (forbidden)
                cycle.AllowSave();
            cycle.CreateAutoSave(true);
            if (forbidden)
                cycle.ForbidSave();
        }
        stateMachine.StateCompleted(this);
    }
}
