using Korvel.Bases.Centers;

namespace Korvel.Recruits.Relocation;

/// <summary>How long the trip to a center takes, and how many boats may head for it at once.</summary>
public sealed class CenterRelocationData
{
    public CenterType CenterType;
    public float TravelTimeInSeconds;
    public int RelocationDocks;
}
