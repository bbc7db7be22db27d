namespace Korvel.Combat.Drones;

/// <summary>A fly point and how many drones hold it.</summary>
public sealed class PointInfo(int index)
{
    public int Index { get; } = index;
    public int DronesCount { get; private set; }

    public void BeginTrackDrone() => DronesCount++;

    public void FinishTrackDrone() => DronesCount--;
}
