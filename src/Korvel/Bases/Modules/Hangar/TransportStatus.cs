namespace Korvel.Bases.Modules;

/// <summary>Where a hangar transport is in its round: parked, away, driving back or in repair. Saved as one byte.</summary>
public enum TransportStatus : byte
{
    None = 0,
    Empty = 1,
    ReadyForMission = 2,
    AwayInMission = 3,
    Returning = 4,
    Repairing = 5,
}
