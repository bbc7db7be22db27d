/*
 * Reports the end of the tutorial through two analytics classes, product analytics first, and
 * completes in the same Enter call without waiting for a result.
 */
using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Reports that the tutorial is over.</summary>
public sealed class SendTutorialCompletedEventStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        ProductAnalyticsManager.TutorialFinished();
        VelquarinAnalytics.Log(new TutorialCompletedEvent());
        stateMachine.StateCompleted(this);
    }
}
