using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Services.Waits;

namespace Korvel.Quests.Tutorials;

/// <summary>Glides the open mission map to a hex, waits, and selects the hex when asked.</summary>
public sealed class ScrollToMissionHex : ScenarioStep
{
    public int x;
    public int y = 12;

    /// <summary>Seconds.</summary>
    public float scrollDuration;

    /// <summary>Seconds after the scroll starts.</summary>
    public float delay;
    public bool selectHexAfterScroll;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (
            MissionMapOnScreen.Current is not { } map
            || map.GetMapHex(x, y) is not { } hex
            || hex.SceneObject.Get<RectTransform>() is not { } rect
        )
        {
            stateMachine.StateCompleted(this);
            return;
        }
        map.ScrollTo(rect, scrollDuration);
        IStackState then = selectHexAfterScroll ? new ActionState(() => map.SelectHex(hex)) : new EmptyState();
        stateMachine.ReplaceState([new WaitState(delay), then]);
    }
}
