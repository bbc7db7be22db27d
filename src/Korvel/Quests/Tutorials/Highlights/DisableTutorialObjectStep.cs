/*
 * Ends the highlights of one tag and completes in the same call, even when none match.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Switches off every highlight of the tag.</summary>
public sealed class DisableTutorialObjectStep : ScenarioStep
{
    public string _tag = "";

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (TutorialManager.Instance is { } manager)
        {
            // Copied first, because GetTutorialObjects walks the manager's live list, which could
            // change while highlights switch off.
            foreach (var tutorialObject in manager.GetTutorialObjects(_tag).ToList())
                tutorialObject.DisableObject();
        }
        stateMachine.StateCompleted(this);
    }
}
