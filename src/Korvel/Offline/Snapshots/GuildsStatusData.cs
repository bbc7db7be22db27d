namespace Korvel.Offline.Snapshots;

/// <summary>The staff of a base as the time away sees them.</summary>
public sealed class GuildsStatusData
{
    public CooksStatusData CooksData { get; set; } = new();
    public MedicsStatusData MedicsData { get; set; } = new();
    public SergeantsStatusData SergeantsStatusData { get; set; } = new();
    public SentinelsStatusData SentinelsStatusData { get; set; } = new();
    public MechanicStatusData MechanicStatusData { get; set; } = new();
}
