namespace Korvel.Services.Localizations;

/// <summary>A key of the texts, with a default text of its own when <see cref="defineNewKey"/> is set.</summary>
public sealed class LocalizableText : ILocalizationKeyValueSource
{
    public bool defineNewKey;

    [LocalizationKey]
    public string localizationKey = "";
    public string tempValue = "";

    public LocalizableText() { }

    public LocalizableText(string key) => localizationKey = key;

    public string Localize(params IToken[] tokens) =>
        defineNewKey
            ? Localization.Localize(localizationKey, tempValue, tokens)
            : Localization.Localize(localizationKey, tokens);

    public string LocalizationKey() => localizationKey;

    public IEnumerable<KeyValuePair<string, string>> KeyValue() => [new(localizationKey, tempValue)];

    public override string ToString() => localizationKey;
}
