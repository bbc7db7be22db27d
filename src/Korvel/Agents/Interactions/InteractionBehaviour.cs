namespace Korvel.Agents.Interactions;

/// <summary>An interaction point placed in a scene, with how long an agent stays there.</summary>
public sealed class InteractionBehaviour : SceneComponent
{
    public InteractionInfo interactionInfo = new();
    public float duration;
}
