/*
 * Cancels the lift on the context element's RectTransform and completes at once; a missing or dead
 * element is passed over, as is one without a RectTransform.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Utilities;

namespace Korvel.Quests.Tutorials;

/// <summary>Puts the lifted element back under the shade.</summary>
public sealed class UnhighlightContextObject : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (ContextObject.Of(stateMachine.Entity)?.Get<RectTransform>() is { } rect)
            UiExtension.CancelPlaceOnTop(rect);
        stateMachine.StateCompleted(this);
    }
}
