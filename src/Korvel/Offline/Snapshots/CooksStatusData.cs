namespace Korvel.Offline.Snapshots;

public sealed class CooksStatusData
{
    public int Count { get; set; }

    /// <summary>0 when the kitchen has nobody.</summary>
    public float AverageWork { get; set; }
}
