namespace Korvel.Services.Texts;

/// <summary>The numbered texts of <see cref="CommonLocalizationKeys"/>.</summary>
public enum KeyId
{
    PerHour = 0,
}
