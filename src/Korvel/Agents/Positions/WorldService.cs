namespace Korvel.Agents.Positions;

/// <summary>The two questions about the world that position searches ask. The whole plane is world, at height 0.</summary>
public static class WorldService
{
    public static bool PointInWorld(Vector3 position) => true;

    public static Vector3 LandPosition(Vector3 position) => position with { Y = 0f };
}
