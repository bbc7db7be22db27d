namespace Korvel.Services.Time;

/// <summary>How the latest fetch of the network time went, for diagnostics.</summary>
public sealed class TimeFetchResult
{
    /// <summary>The source tried last.</summary>
    public ServerTimeController.TimeSyncSource SyncSource { get; set; }

    public HttpTimeResponse? HttpTimeResponse { get; set; }

    /// <summary>The device's local clock when the fetch began.</summary>
    public DateTime LocalStart { get; set; }

    public DateTime LocalFinish { get; set; }

    /// <summary>Whole seconds, halves to even.</summary>
    public int SecondsTaken => (int)MathF.Round((float)(LocalFinish - LocalStart).TotalSeconds);
}
