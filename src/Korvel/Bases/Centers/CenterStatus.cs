namespace Korvel.Bases.Centers;

/// <summary>Locked: not reachable yet. NotActive: reachable, not the current base. Active: loaded now. Saved per center.</summary>
public enum CenterStatus
{
    None = 0,
    Locked = 1,
    Active = 2,
    NotActive = 3,
}
