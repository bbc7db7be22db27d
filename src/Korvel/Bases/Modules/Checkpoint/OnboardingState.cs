namespace Korvel.Bases.Modules;

/// <summary>How far a new recruit has come through the checkpoint; the numbers grow as it goes on.</summary>
public enum OnboardingState
{
    None = 0,
    AwaitingHiringDesk = 1,
    WaitingAtHiringDesk = 2,
    MovingAwayFromHiringDesk = 3,
    WaitingAtLocker = 4,
    WaitingForEscort = 5,
    BeingEscorted = 6,
}
