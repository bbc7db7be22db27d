namespace Korvel.Bases.Facilities;

/// <summary>Where a drill station stands between being bought, switched on and having its sergeant in place.</summary>
public enum TrainingFacilityState
{
    NotBuilt = 0,
    Deactivated = 1,

    /// <summary>Switched on, with no sergeant.</summary>
    Activated = 2,

    /// <summary>A sergeant is walking to his place.</summary>
    LockedBySergeant = 3,

    /// <summary>The sergeant is in place; drills run.</summary>
    AvailableForTraining = 4,
}
