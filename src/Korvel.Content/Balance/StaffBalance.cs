namespace Korvel.Content.Balance;

/// <summary>
/// What the staff cost to hire in the first base; a later base pays each trade its own scale of these. The cooks and the
/// engineers a new base needs at once are cheap here; a third mechanic or medic is worth a facility's later tier, and
/// each sergeant needs a room of his own in the office, the last two of which come late, so a base's staff grow with it.
/// </summary>
public static class StaffBalance
{
    public const int CookHire = 200;
    public const int EngineerHire = 500;
    public const int MechanicHire = 1200;
    public const int MedicHire = 1500;
    public const int SergeantHire = 800;
}
