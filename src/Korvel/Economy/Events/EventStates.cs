using Korvel.Bases.Centers;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Events;

/// <summary>Early in every base's preparation: the event's saved status again, with its timer.</summary>
public sealed class ApplyEventState(CenterType eventCenterType) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GetEventController(eventCenterType)?.ApplyEventState();
        stateMachine.StateCompleted(this);
    }
}

/// <summary>On load, before the base is chosen: moves the event on by the time the game was closed.</summary>
public sealed class ResolveEventStatus(CenterType eventCenterType) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GetEventController(eventCenterType)?.ResolveEventStatus();
        stateMachine.StateCompleted(this);
    }
}
