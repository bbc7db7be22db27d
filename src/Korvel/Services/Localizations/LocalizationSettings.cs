using Korvel.Services.Fonts;
using Korvel.Services.Registry;
using Korvel.Services.Texts;

namespace Korvel.Services.Localizations;

/// <summary>Which texts to show, and the words and tokens that every text may use.</summary>
[Service(ServiceLoadingMode.Resources, nameof(LocalizationSettings))]
public sealed class LocalizationSettings : AuthoredAsset, IAssetService<LocalizationSettings>
{
    public LocalizationSource defaultSource = new();
    public bool overrideSystemLanguage;
    public LocalizationSource overridenLanguage = new();
    public LanguageSourceEntry[] languageSourceEntries = [];
    public CommonLocalizationKeys? commonKeys;
    public LocalizationKeys? allKeys;
    public GlyphTokens? glyphTokens;

    /// <summary>For authoring tools only.</summary>
    public FontInfo[] revertableFonts = [];

    /// <summary>The source of the device's language, or the default one when no entry names it.</summary>
    public LocalizationSource SystemOrDefault() => GetSourceForLanguage(Application.DeviceLanguage) ?? defaultSource;

    public LocalizationSource? GetSourceForLanguage(string language) =>
        Array.Find(languageSourceEntries, entry => entry.systemLanguage == language)?.localizationSource;
}
