namespace Korvel.Recruits.Staff;

/// <summary>How a guild hires: its first members, its cap, wages and price, the boost, and the bodies it draws from.</summary>
public sealed class StaffInfo
{
    public int StartAmount;

    /// <summary>The cap of members.</summary>
    public int Capaciy;

    public int Salary;
    public int hireCost;
    public BoostInfo boostInfo = new();

    /// <summary>Entity-blueprint numbers; each new member is made from one drawn at random.</summary>
    public int[] Configs = [];

    public int BaseHireCost => hireCost;

    public BoostInfo BoostInfo => boostInfo;
}
