/*
 * Logs one install attribution event under the authored name and completes in the same Enter call,
 * so the step adds no wait to the sequence.
 */
using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Tells install attribution that the player reached this point.</summary>
public sealed class SendInstallAttributionEvent : ScenarioStep
{
    public string eventName = "af_";

    public override void Enter(IStackStateMachine stateMachine)
    {
        VelquarinAnalytics.Log(new InstallAttributionGenericEvent(eventName));
        stateMachine.StateCompleted(this);
    }
}
