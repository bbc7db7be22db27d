namespace Korvel.Agents.Movement;

/// <summary>The part of an agent's scene object that walks it over the navigation mesh.</summary>
public class MovementBehaviour : SceneComponent
{
    public NavigationAgent? navigationAgent;

    /// <summary>Where effects over the agent, such as its status panel, hang.</summary>
    public SceneTransform? effectsRoot;

    // TODO(movement): walking, running, arrivals and stops belong here.

    public NavigationAgent? NavigationAgent => navigationAgent;

    public SceneTransform EffectsRoot => effectsRoot ?? Transform;

    /// <summary>Where the navigation agent stands on the mesh; the scene position when it has none.</summary>
    public Vector3 NavigationPosition => navigationAgent is { } agent ? agent.Position : Transform.Position;
}
