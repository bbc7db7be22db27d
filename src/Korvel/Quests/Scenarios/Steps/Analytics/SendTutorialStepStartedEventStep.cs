using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Reports a tutorial step; the number counts thousands for each base after the first.</summary>
public sealed class SendTutorialStepStartedEventStep : ScenarioStep
{
    public int _stepID;

    public override void Enter(IStackStateMachine stateMachine)
    {
        ProductAnalyticsManager.TutorialStep(ProductAnalyticsHelper.GetTutorialStepID(_stepID));
        VelquarinAnalytics.Log(new TutorialStepEvent(_stepID));
        stateMachine.StateCompleted(this);
    }
}
