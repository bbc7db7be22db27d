namespace Korvel.Services.Audio;

/// <summary>The switches of the settings screen. A member's name is the settings key that stores its state.</summary>
public enum SettingsGroupId
{
    Music = 0,
    Sounds = 1,

    /// <summary>The number of switches.</summary>
    ReservedMaxValue = 2,
}
