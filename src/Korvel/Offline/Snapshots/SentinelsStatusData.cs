namespace Korvel.Offline.Snapshots;

/// <summary>In the guild's order: the guild takes the changes back by position.</summary>
public sealed class SentinelsStatusData
{
    public List<StaffMemberStatusData> Sentinels { get; set; } = [];
}
