/*
 * Reports the start of the tutorial through two analytics classes, product analytics first, and
 * completes in the same Enter call without waiting for a result.
 */
using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Reports that the tutorial has begun.</summary>
public sealed class SendTutorialStartedEventStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        ProductAnalyticsManager.TutorialStarted();
        VelquarinAnalytics.Log(new TutorialStartedEvent());
        stateMachine.StateCompleted(this);
    }
}
