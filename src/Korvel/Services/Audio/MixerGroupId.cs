namespace Korvel.Services.Audio;

/// <summary>The groups of the mixer that sounds play into.</summary>
public enum MixerGroupId
{
    Music = 0,
    UI = 1,
    Effects = 2,

    /// <summary>The number of groups.</summary>
    ReservedMaxValue = 3,
}
