namespace Korvel.Shell.Effects;

public enum ReleaseStrategy
{
    /// <summary>The effect gives itself back a while after it was played.</summary>
    Auto = 0,

    /// <summary>The caller gives it back by disposing it.</summary>
    Manual = 1,
}
