/*
 * Routes a request for stand positions to the provider registered for its interaction kind. The
 * lookup in GetInteractionPositions falls back to the first provider, and the best-position and
 * all-positions calls go through it and pass on null when there is none. Nothing is cached or
 * reserved here; that is left to the providers.
 */
using Korvel.Core.Entities;

namespace Korvel.Agents.Interactions;

/// <summary>The stand positions an object offers, one provider for each kind of interaction.</summary>
public sealed class InteractionPositionsController : SceneComponent
{
    public Interaction[] interactions = [];

    public InteractionPositions? GetInteractionPositions(InteractionContext context)
    {
        // The first entry of the kind decides: if its provider is null, a later entry of the same
        // kind is not tried and the fallback below applies.
        if (Array.Find(interactions, interaction => interaction.context == context)?.interactionPositions is { } found)
            return found;
        // A missing kind is logged but still answered, so callers may get a provider meant for
        // another kind, or null if the list is empty.
        Log.Error($"Нет интерактивных позиций типа {context} на объекте {SceneObject.Name} в {Transform.Position}");
        return DefaultBestInteractionPosition(context);
    }

    /// <summary>The first provider, whatever its kind.</summary>
    public InteractionPositions? DefaultBestInteractionPosition(InteractionContext context) =>
        interactions.Length > 0 ? interactions[0].interactionPositions : null;

    public InteractionPositionInfo? GetBestInteractionPosition(
        Entity target,
        Entity agent,
        InteractionContext context
    ) => GetInteractionPositions(context)?.GetBestInteractionPosition(agent);

    public InteractionPositionInfo? GetBestInteractionPosition(InteractionContext context, SceneObject? agent) =>
        GetInteractionPositions(context)?.GetBestInteractionPosition(agent);

    public InteractionPositionInfo[]? GetAllInteractionPosition(
        Entity target,
        Entity agent,
        InteractionContext context
    ) => GetInteractionPositions(context)?.GetAllInteractionPositions(target, agent);

    public InteractionPositionInfo[]? GetAllInteractionPosition(InteractionContext context, SceneObject? agent) =>
        GetInteractionPositions(context)?.GetAllInteractionPositions(agent);

    public void ReleaseAllPositions()
    {
        foreach (var interaction in interactions)
            interaction.interactionPositions?.ReleaseAllPositions();
    }
}
