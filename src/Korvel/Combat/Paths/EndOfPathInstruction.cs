namespace Korvel.Combat.Paths;

/// <summary>What a follower does at the end of a path.</summary>
public enum EndOfPathInstruction
{
    /// <summary>The distance wraps round to the start.</summary>
    Loop = 0,

    /// <summary>The path is run back and forth.</summary>
    Reverse = 1,

    /// <summary>The distance stops at the end.</summary>
    Stop = 2,
}
