using Korvel.Agents.Movement;
using Korvel.Services.Sources;
using Korvel.Shell.Animations;

namespace Korvel.Agents.Interactions;

/// <summary>
/// One interaction point of a facility, a bed or a desk: where the agent walks, where it is seated, what it holds and
/// plays there. A point is free when it is neither occupied nor locked.
/// </summary>
public sealed class InteractionInfo
{
    public SceneTransform? approach;
    public MoveMode moveMode;
    public bool warpOnApproach;
    public SceneTransform? warp;
    public bool separateFinishPoint;
    public SceneTransform? finishPoint;
    public int agentState = AnimHashes.IdleState;
    public bool randomizeAnimationTime;
    public bool adjustAnimationSpeed;

    /// <summary>Seconds the agent's animation lasts at normal speed, for stretching it to the wait.</summary>
    public float animationTime = 1f;
    public bool enableTargetAnimation;
    public AnimationDriver? targetAnimator;
    public int targetState = AnimHashes.ActionState;
    public SceneObjectSource[] items = [];

    public int Index { get; set; }
    public int Context { get; set; }
    public List<IInteractionHandler>? Handlers { get; private set; }
    public bool IsOccupied { get; set; }

    /// <summary>Facilities open a point by clearing this.</summary>
    public bool IsLocked { get; set; } = true;

    public SceneTransform? ApproachPoint => approach;
    public bool WarpOnApproach => warpOnApproach;
    public SceneTransform? WarpPoint => warp;
    public bool SeparateFinishPoint => separateFinishPoint;
    public SceneTransform? FinishPoint => finishPoint;
    public int AgentState => agentState;
    public int TargetState => targetState;

    public void SetWarp(SceneTransform? point) => warp = point;

    public void AddHandler(IInteractionHandler handler)
    {
        Handlers ??= [];
        if (!Handlers.Contains(handler))
            Handlers.Add(handler);
    }

    public void RemoveHandler(IInteractionHandler handler) => Handlers?.Remove(handler);

    /// <summary>The points walkers are sent to here, each of which must lie on the ground.</summary>
    public IEnumerable<NavigationDestination> Destination()
    {
        if (approach is not null)
            yield return new NavigationDestination(approach, [approach.Position], 1f);
        if (separateFinishPoint && finishPoint is not null)
            yield return new NavigationDestination(finishPoint, [finishPoint.Position], 1f);
    }
}
