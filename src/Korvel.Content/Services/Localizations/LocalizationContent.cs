using Korvel.Services.Localizations;

namespace Korvel.Content.Services;

/// <summary>The languages and the settings that choose among them. English is the only language, and the default.</summary>
public static class LocalizationContent
{
    /// <summary>The number under which settings refer to the English texts. Never change it.</summary>
    public const int EnglishId = 1;

    public static void Register()
    {
        Label.DefaultSprites = IconGlyphs.Sheet;
        var database = new Lazy<LocalizationSourcesDatabase>(Database);
        AssetCatalog.RegisterResource(nameof(LocalizationSourcesDatabase), () => database.Value);
        AssetCatalog.RegisterResource(nameof(LocalizationSettings), Settings);
    }

    private static LocalizationSourcesDatabase Database()
    {
        var database = new LocalizationSourcesDatabase { Name = nameof(LocalizationSourcesDatabase) };
        database.table.Add(
            new()
            {
                guid = EnglishTexts.Name,
                hash = EnglishId,
                obj = EnglishTexts.Build(),
            }
        );
        return database;
    }

    private static LocalizationSettings Settings()
    {
        var settings = new LocalizationSettings
        {
            Name = nameof(LocalizationSettings),
            commonKeys = CommonTexts.Keys(),
            glyphTokens = IconGlyphs.Tokens(),
        };
        settings.defaultSource.Set(EnglishId);
        return settings;
    }
}
