using Korvel.Agents.Interactions;
using Korvel.Agents.Model;

namespace Korvel.Bases.Facilities;

/// <summary>
/// Sits on a tier's object and passes the interactions at its facility's points on to the object's own reactions:
/// machines that light up, water that runs.
/// </summary>
public sealed class InteractionTier : SceneComponent, IInteractionHandler
{
    /// <summary>The object's own animations, played by the point as the target's.</summary>
    public AnimationDriver? animator;
    public List<InteractionHandler> handlers = [];

    public void FindHandlers() => handlers = SceneObject.GetAllInChildren<InteractionHandler>(includeInactive: true);

    public void OnStarted(IAgent agent, InteractionInfo info)
    {
        foreach (var handler in handlers)
            if (handler.ReactsTo(info))
                handler.OnStarted(agent, info);
    }

    public void OnCompleted(IAgent agent, InteractionInfo info)
    {
        foreach (var handler in handlers)
            if (handler.ReactsTo(info))
                handler.OnCompleted(agent, info);
    }

    public void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        foreach (var handler in handlers)
            if (handler.ReactsTo(info))
                handler.OnInterrupted(agent, info);
    }

    /// <summary>Hooks a freshly shown tier object to the facility's points; none when the object has no hook.</summary>
    public static InteractionTier? WireTo(SceneObject? shown, IReadOnlyList<InteractionInfo> points)
    {
        if (shown?.Get<InteractionTier>() is not { } tier)
            return null;
        foreach (var point in points)
        {
            if (tier.animator is not null)
                point.targetAnimator = tier.animator;
            point.AddHandler(tier);
        }
        return tier;
    }

    /// <summary>Before the object is given back, so that an upgrade moves the reactions to the next tier's object.</summary>
    public static void Unwire(InteractionTier? tier, IReadOnlyList<InteractionInfo> points)
    {
        foreach (var point in points)
        {
            point.targetAnimator = null;
            if (tier is not null)
                point.RemoveHandler(tier);
        }
    }
}
