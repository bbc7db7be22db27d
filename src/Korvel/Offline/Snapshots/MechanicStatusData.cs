namespace Korvel.Offline.Snapshots;

/// <summary>In the guild's order: the guild takes the changes back by position.</summary>
public sealed class MechanicStatusData
{
    public List<StaffMemberStatusData> Mechanics { get; set; } = [];
}
