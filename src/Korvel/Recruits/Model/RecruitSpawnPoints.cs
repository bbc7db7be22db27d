using Korvel.Bases.Centers;

namespace Korvel.Recruits.Model;

/// <summary>Where recruits appear in a base.</summary>
public static class RecruitSpawnPoints
{
    /// <summary>The radius around the sector's anchor that recruits spread over.</summary>
    public const float WanderRadius = 3f;

    /// <summary>A random spot in the barrack's yard, or around the sector's anchor in a base without one.</summary>
    public static Vector3 WanderPoint(CenterController center)
    {
        if (center.SectorController?.BarrackController is { Behaviour.wonderAroundAreas: not null } barrack)
            return barrack.GetRandomPointToWander();
        var anchor = center.CenterBehaviour?.sector?.Transform.Position ?? Vector3.Zero;
        var offset = Rng.InsideUnitCircle * WanderRadius;
        return anchor + new Vector3(offset.X, 0, offset.Y);
    }
}
