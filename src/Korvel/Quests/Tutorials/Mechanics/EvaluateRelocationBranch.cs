using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Goes on one way while the mission map is open and another while it is not.</summary>
public sealed class EvaluateRelocationBranch : ScenarioStep
{
    public ScenarioStep? missionScreenActiveBranch;
    public ScenarioStep? missionScreenHiddenBranch;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var mapShown = UiManager.Instance?.IsShowing(UiElementType.MissionMap) ?? false;
        var branch = mapShown ? missionScreenActiveBranch : missionScreenHiddenBranch;
        if (branch is null)
            stateMachine.StateCompleted(this);
        else
            stateMachine.ReplaceState(ScenarioStep.CopyOf(branch));
    }
}
