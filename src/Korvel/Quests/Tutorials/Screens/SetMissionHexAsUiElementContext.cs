using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Chooses a hex of the open mission map for the steps after it.</summary>
public sealed class SetMissionHexAsUiElementContext : ScenarioStep
{
    public int x;
    public int y = 1;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (MissionMapOnScreen.Current?.GetMapHex(x, y) is { } hex)
            EntityReferenceUtility.ReplaceObjectRef(stateMachine.Entity, hex, RefContext.UiElement);
        stateMachine.StateCompleted(this);
    }
}
