namespace Korvel.Combat.SpecialForces;

/// <summary>The flight path of the special forces over a base.</summary>
public sealed class SpecialForcesSceneContext : SceneComponent
{
    public SplinePath? SplinePath;
}
