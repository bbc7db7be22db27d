using Korvel.Economy.Events;

namespace Korvel.Screens.Events;

/// <summary>The look of a roadmap reward.</summary>
public enum EventRewardState
{
    Acquired = 0,
    Available = 1,
    NextToAcquire = 2,
    NotAvailable = 3,
}

/// <summary>What one roadmap reward shows: its kind, its state, its points and the cards or gold it gives.</summary>
public readonly record struct EventRewardInfo(EventRewardType Type, EventRewardState State, int Points, int Value);

/// <summary>The roadmap's own view model, which carries nothing.</summary>
public readonly record struct EventRewardRoadmapInfo;
