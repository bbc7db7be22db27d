/*
 * Moves an agent's reservation from one target to another. FindBestInteraction first releases what
 * the agent holds, then asks the target's controller for a provider and its best position, and
 * occupies that. The provider is remembered as an object reference on the agent, which is how a
 * later release finds it without knowing the target. A null result means that the agent now holds
 * no position.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.References;

namespace Korvel.Agents.Interactions;

/// <summary>Reserves a stand position around a target for an agent, giving up the one it held before.</summary>
public static class PathFinder
{
    public static InteractionPositionInfo? FindBestInteraction(Entity agent, Entity target, InteractionContext context)
    {
        if (EntityBindingsUtility.SceneObject(target) is not { } targetObject)
        {
            Log.Error(string.Format("Нет SceneObject на {0}, нельзя туда идти", target));
            return null;
        }
        return FindBestInteraction(agent, targetObject, context);
    }

    public static InteractionPositionInfo? FindBestInteraction(
        Entity? agent,
        SceneObject target,
        InteractionContext context
    )
    {
        if (agent is null)
        {
            Log.Error("agent для поиска пути null");
            return null;
        }
        // Releasing comes first so that the agent's own spot counts as free in the search and can
        // be chosen again at the same target.
        ReleasePreviousPosition(agent);
        return OccupyNewPosition(agent, target, context);
    }

    public static void ReleasePreviousPosition(Entity agent)
    {
        if (
            EntityReferenceUtility.GetObjectRef(agent, RefContext.InteractionPositions) is not InteractionPositions held
        )
            return;
        held.ReleasePosition(agent);
        EntityReferenceUtility.RemoveObjectRef(agent, RefContext.InteractionPositions);
    }

    public static InteractionPositionInfo? OccupyNewPosition(
        Entity agent,
        SceneObject target,
        InteractionContext context
    )
    {
        if (target.GetInChildren<InteractionPositionsController>() is not { } controller)
        {
            Log.Error($"Нет InteractionPositionsController на {target.Name} {target.Transform.Position}");
            return null;
        }
        if (controller.GetInteractionPositions(context) is not { } positions)
            return null;
        if (positions.GetBestInteractionPosition(agent) is not { } best)
            return null;
        // The reference is written only once a position is found, so the failed paths above leave
        // none behind. Providers that do not override OccupyPosition reserve nothing.
        EntityReferenceUtility.ReplaceObjectRef(agent, positions, RefContext.InteractionPositions);
        positions.OccupyPosition(agent, best);
        return best;
    }
}
