namespace Korvel.Agents.Interactions;

/// <summary>Points that walkers are sent to, and the share of them that must lie on the ground.</summary>
public readonly record struct NavigationDestination(SceneTransform transform, Vector3[] positions, float rate);
