using Korvel.Core.Entities;

namespace Korvel.Recruits.Staff;

/// <summary>The read-only settings component of a guild kind: its hiring terms, and whatever else the kind adds.</summary>
public abstract class GuildSettings : Component
{
    public StaffInfo staffInfo = new();
}
