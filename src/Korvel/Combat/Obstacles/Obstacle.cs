namespace Korvel.Combat.Obstacles;

/// <summary>Something in the scene that stands in the way.</summary>
public class Obstacle : SceneComponent;
