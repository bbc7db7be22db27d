namespace Korvel.Engine.Tweens;

/// <summary>How each further pass of a looping tween runs.</summary>
public enum LoopMode
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back and forth.</summary>
    Yoyo,

    /// <summary>Onward from where the last pass ended.</summary>
    Incremental,
}
