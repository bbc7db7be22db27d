namespace Korvel.Agents.Navigation;

/// <summary>Each value is the mask bit of its ground area: walkable is area 0, inside a building area 3.</summary>
public enum NavMeshArea
{
    Walkable = 0,
    InsideBuilding = 8,
}
