namespace Korvel.Offers.LiveOps;

/// <summary>How far a stage of the live-operations start-up has got.</summary>
public enum LiveOpsStatus
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}
