using Korvel.Core.StateMachines;

namespace Korvel.Agents.Movement;

/// <summary>Puts the agent exactly on the target, facing the way it faces.</summary>
public sealed class WarpToTarget(SceneTransform agent, SceneTransform target) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        agent.SetPose(target.Position, target.Rotation);
        stateMachine.StateCompleted(this);
    }
}
