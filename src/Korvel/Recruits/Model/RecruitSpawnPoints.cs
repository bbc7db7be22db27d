using Korvel.Bases.Centers;

namespace Korvel.Recruits.Model;

/// <summary>Where recruits appear in a base.</summary>
public static class RecruitSpawnPoints
{
    /// <summary>The radius around the sector's anchor that recruits spread over.</summary>
    public const float WanderRadius = 3f;

    /// <summary>A random spot around the base's living quarters.</summary>
    public static Vector3 WanderPoint(CenterController center)
    {
        // TODO(barracks): the barrack's own wander points (GetRandomPointToWander) once barracks exist.
        var anchor = center.CenterBehaviour?.sector?.Transform.Position ?? Vector3.Zero;
        var offset = Rng.InsideUnitCircle * WanderRadius;
        return anchor + new Vector3(offset.X, 0, offset.Y);
    }
}
