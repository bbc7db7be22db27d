namespace Korvel.Agents.Interactions;

/// <summary>Which stand positions serve one kind of interaction.</summary>
public sealed class Interaction(InteractionContext context, InteractionPositions? interactionPositions)
{
    public InteractionContext context = context;
    public InteractionPositions? interactionPositions = interactionPositions;
}
