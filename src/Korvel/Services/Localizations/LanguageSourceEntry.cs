namespace Korvel.Services.Localizations;

/// <summary>The texts to show on a device set to a language.</summary>
public sealed class LanguageSourceEntry
{
    /// <summary>A two-letter code such as "en", as the device reports it.</summary>
    public string systemLanguage = "";
    public LocalizationSource localizationSource = new();
}
