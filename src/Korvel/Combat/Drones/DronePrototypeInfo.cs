namespace Korvel.Combat.Drones;

/// <summary>A drone template, how often it is chosen and how many are made ahead into its pool.</summary>
[Serializable]
public sealed class DronePrototypeInfo
{
    public Drone? drone;
    public int weight = 1;
    public int warmupCount;
}
