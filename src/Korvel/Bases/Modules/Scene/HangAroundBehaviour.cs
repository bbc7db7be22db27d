using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Bases.Modules;

/// <summary>
/// What staff with nothing to do do in a room: use one of its decorations, never the one they just left, or else walk
/// to a quiet spot and wait there a while.
/// </summary>
public sealed class HangAroundBehaviour : SceneComponent, INavigationSource
{
    public const float WalkSpeed = 3.5f;

    public DecorFacilityBehavior[] decorFacilities = [];
    public bool areaMode;
    public SceneTransform? nothingToDoAtAllPoint;
    public RectAreas? rectAreas;
    public float nothingToDoTime = 5f;

    private readonly List<DecorFacilityBehavior> _candidates = [];

    public string NavigationName => SceneObject.Name;

    public void Prepare()
    {
        foreach (var decor in decorFacilities)
            decor.Prepare();
    }

    public IStackState FindSomethingToDo(IAgent agent)
    {
        QuietWalk? walk = null;
        return FindSomethingToDo(agent, ref walk);
    }

    /// <summary>A walk somewhere sets the caller's walk of this agent again, or makes it the first time.</summary>
    public IStackState FindSomethingToDo(IAgent agent, ref QuietWalk? walk)
    {
        _candidates.Clear();
        foreach (var decor in decorFacilities)
        {
            if (!ReferenceEquals(agent.LastInteraction, decor) && decor.IsInteractionAvailable())
                _candidates.Add(decor);
        }
        if (_candidates.Count == 0)
            return WalkSomewhere(agent, ref walk);
        var chosen = _candidates[Rng.Range(0, _candidates.Count)];
        _candidates.Clear();
        return chosen.Interact(agent, -1, -1);
    }

    public IStackState WalkSomewhere(IAgent agent)
    {
        QuietWalk? walk = null;
        return WalkSomewhere(agent, ref walk);
    }

    public IStackState WalkSomewhere(IAgent agent, ref QuietWalk? walk)
    {
        var point = NothingToDoPoint();
        if (walk is null || walk.Behaviour != this || walk.Agent != agent)
            walk = new QuietWalk(this, agent, point);
        else
            walk.Move.Retarget(point);
        return walk.Steps;
    }

    /// <summary>
    /// A walk to a quiet spot and the wait there, kept by whoever walks the agent about again and again, so that staff
    /// with nothing to do make no new steps for every walk. It is entered again only once it has ended.
    /// </summary>
    public sealed class QuietWalk
    {
        internal QuietWalk(HangAroundBehaviour behaviour, IAgent agent, Vector3 point)
        {
            (Behaviour, Agent) = (behaviour, agent);
            Move = new MoveState(point, agent, MoveMode.Walk, WalkSpeed, fadeTime: -1);
            Steps = new CompositeState(Move, new WaitState(behaviour.nothingToDoTime));
        }

        internal HangAroundBehaviour Behaviour { get; }
        internal IAgent Agent { get; }
        internal MoveState Move { get; }
        internal CompositeState Steps { get; }
    }

    public Vector3 NothingToDoPoint()
    {
        if (!areaMode)
            return (nothingToDoAtAllPoint ?? Transform).Position;
        var areas = rectAreas ?? throw new InvalidOperationException($"{SceneObject.Name} has no areas to idle in.");
        var point = areas.RandomPointInsideAnyRect();
        for (var i = 0; i < WanderAroundBehaviour.MaxNavmeshIterations; i++)
        {
            if (Pathfinding.TryFindNearest(point, WanderAroundBehaviour.GroundSearchRadius, out var onGround))
                return onGround;
            point = areas.RandomPointInsideAnyRect();
        }
        return point;
    }

    public IEnumerable<NavigationDestination> Destination()
    {
        if (areaMode && rectAreas is { } areas)
            yield return areas.Destinations(0.8f);
        else if (nothingToDoAtAllPoint is { } point)
            yield return new NavigationDestination(point, [point.Position], 1);
    }

    public SceneTransform? Destinations() => nothingToDoAtAllPoint;
}
