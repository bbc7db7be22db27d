namespace Korvel.Services.Localizations;

/// <summary>Something that carries keys with their default texts, for tools that collect them.</summary>
public interface ILocalizationKeyValueSource
{
    IEnumerable<KeyValuePair<string, string>> KeyValue();
}
