namespace Korvel.Services.Audio;

/// <summary>One group of the mixer, the switch that governs it, and its volume when it is on.</summary>
public sealed class MixerGroupSettings
{
    public MixerGroupId groupId;
    public SettingsGroupId settingsId;

    /// <summary>The mixer's volume in decibels that this group answers to.</summary>
    public string volumeMixerParameter = "";

    /// <summary>In decibels.</summary>
    public float unmuteVolume;
    public AudioMixerGroup? mixerGroup;
}
