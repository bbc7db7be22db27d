using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Switches on every highlight of the tag; none of them there is no fault.</summary>
public sealed class EnableTutorialObjectsStep : ScenarioStep
{
    public string _tag = "";
    public int context = -1;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (TutorialManager.Instance is { } manager)
        {
            foreach (var tutorialObject in manager.GetTutorialObjects(_tag).ToList())
                tutorialObject.EnableObject(context);
        }
        stateMachine.StateCompleted(this);
    }
}
