namespace Korvel.Core.StateMachines;

/// <summary>How a running sequence is told to stop. Any other value is rejected where it is read.</summary>
public enum InterruptionMode
{
    NotInterrupted = 0,

    /// <summary>The sequence fails without an error.</summary>
    Cancel = 5,

    /// <summary>The sequence skips to its end and completes.</summary>
    Complete = 10,
}
