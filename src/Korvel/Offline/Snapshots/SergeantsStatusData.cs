namespace Korvel.Offline.Snapshots;

/// <summary>In the guild's order: the guild takes the changes back by position.</summary>
public sealed class SergeantsStatusData
{
    public List<StaffMemberStatusData> Sergeants { get; set; } = [];
}
