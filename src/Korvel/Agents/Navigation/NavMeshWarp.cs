using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Agents.Navigation;

/// <summary>Puts the navigation agent on a point, and lets a frame pass so the warp settles before the next step.</summary>
public sealed class NavMeshWarp(NavigationAgent agent, Vector3 target) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        agent.Warp(target);
        stateMachine.ReplaceState(new WaitForNextFrameState());
    }
}
