using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Positions;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>
/// Knows what an idle character can do around a place: stand and play one of its idle animations, or stroll to a
/// random point of the ground inside its areas.
/// </summary>
public sealed class WanderAroundBehaviour : SceneComponent
{
    public const int MaxNavmeshIterations = 1000;
    public const float WalkSpeed = 3.5f;

    /// <summary>How far from a drawn point the ground may lie for the point to count.</summary>
    public const float GroundSearchRadius = 1f;

    public int[] idleAnimations = [];
    public float idleChance = 0.5f;
    public RectAreas? rectAreas;

    private AgentTask? _task;

    public IStackState FindSomethingToDo(IAgent agent, AgentTask task)
    {
        _task = task;
        return Rng.Value < idleChance && idleAnimations.Length > 0 ? Wait(agent) : WalkSomewhere(agent);
    }

    public IStackState Wait(IAgent agent)
    {
        var animator = agent.AnimationDriver
            ?? throw new InvalidOperationException($"{agent} has no animator to idle with.");
        animator.CrossFade(idleAnimations[Rng.Range(0, idleAnimations.Length)], 0.2f);
        return new WaitForAnimationEndState(_task!, animator);
    }

    public IStackState WalkSomewhere(IAgent agent) =>
        new MoveState(RandomPoint(), agent, MoveMode.Walk, WalkSpeed, fadeTime: -1);

    /// <summary>A point of the ground inside the areas; the last drawn point when none of many draws lies on it.</summary>
    public Vector3 RandomPoint()
    {
        var areas = rectAreas ?? throw new InvalidOperationException($"{SceneObject.Name} has no areas to wander in.");
        var point = areas.RandomPointInsideAnyRect();
        for (var i = 0; i < MaxNavmeshIterations; i++)
        {
            if (Pathfinding.TryFindNearest(point, GroundSearchRadius, out var onGround))
                return onGround;
            point = areas.RandomPointInsideAnyRect();
        }
        return point;
    }

    protected override void OnDisabled()
    {
        if (_task is { IsRunning: true } task)
            task.Cancel();
        _task = null;
    }
}
