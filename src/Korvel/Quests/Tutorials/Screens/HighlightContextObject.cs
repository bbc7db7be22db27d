using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Utilities;

namespace Korvel.Quests.Tutorials;

/// <summary>Lifts the element an earlier step chose above the tutorial's shade.</summary>
public sealed class HighlightContextObject : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (ContextObject.Of(stateMachine.Entity)?.Get<RectTransform>() is { } rect)
            UiExtension.PlaceOnTop(rect);
        stateMachine.StateCompleted(this);
    }
}
