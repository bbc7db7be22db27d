namespace Korvel.Economy.Events;

/// <summary>Where the live event's weekly window stands for the player. Saved as a byte.</summary>
public enum EventStatus : byte
{
    /// <summary>Never worked out: a new game.</summary>
    None = 0,

    /// <summary>The next window has not opened yet.</summary>
    Scheduled = 1,

    /// <summary>The window is open and the player has not gone to the event base.</summary>
    ReadyToStart = 2,

    /// <summary>The window is open and the player has been to the event base.</summary>
    Active = 3,

    /// <summary>The window closed after the player took part; the rewards wait to be completed.</summary>
    WaitingForComplete = 4,

    /// <summary>For a moment only: the event is being closed and the next window worked out.</summary>
    Finished = 5,
}

/// <summary>How an authored event asks to start; kept with the settings and read by nothing.</summary>
public enum EventMode
{
    Scheduled = 0,
    ReadyToStart = 1,
}
