using Korvel.Services.Fonts;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;

namespace Korvel.Tests.Services.Localizations;

/// <summary>Two languages in a registered database, with an icon token and a shared token, ready to start.</summary>
internal sealed class TextsFixture
{
    public const int EnglishId = 11;
    public const int GermanId = 22;

    public LocalizationSourceConfig English { get; } = new() { Name = "English" };
    public LocalizationSourceConfig German { get; } = new() { Name = "Deutsch" };
    public LocalizationSettings Settings { get; } = new();

    public TextsFixture()
    {
        var database = new LocalizationSourcesDatabase();
        database.table.Add(new() { hash = EnglishId, obj = English });
        database.table.Add(new() { hash = GermanId, obj = German });
        ServicesRegistry.Register(database);

        Settings.defaultSource.Set(EnglishId);
        Settings.languageSourceEntries = [new() { systemLanguage = "de", localizationSource = Source(GermanId) }];
        Settings.glyphTokens = new GlyphTokens { tokens = ["[cash]", "", "[gold]"] };
        Settings.commonKeys = new CommonLocalizationKeys { globalTokens = [new("[game]", "Korvel")] };
        ServicesRegistry.Register(Settings);
    }

    public static LocalizationSource Source(int id)
    {
        var source = new LocalizationSource();
        source.Set(id);
        return source;
    }

    public static Pattern Text(string text, string[]? tokens = null, string[]? inner = null) =>
        new()
        {
            pattern = text,
            tokenKeys = tokens,
            innerPatternKeys = inner,
        };

    public static void Add(LocalizationSourceConfig language, string key, Pattern pattern) =>
        language.entries.Add(new PatternEntry(key, pattern));
}
