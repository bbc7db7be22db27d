using System.Text.RegularExpressions;
using Korvel.Services.Localizations;

namespace Korvel.Content.Services;

/// <summary>
/// Turns a table of keys and texts into a language. Each text fills only the placeholders it lists, so the lists are
/// read off the texts: every "[name]" it holds, and every key of the table that it embeds.
/// </summary>
public static class TextKit
{
    private static readonly Regex Placeholder = new(@"\[[^\[\]]+\]", RegexOptions.Compiled);
    private static readonly Regex Key = new(@"\{[^{}]+\}", RegexOptions.Compiled);

    public static LocalizationSourceConfig Language(string name, IEnumerable<(string Key, string Text)> table)
    {
        var texts = table.ToList();
        var keys = texts.Select(text => text.Key).ToHashSet(StringComparer.Ordinal);
        var language = new LocalizationSourceConfig { Name = name };
        foreach (var (key, text) in texts)
            language.entries.Add(
                new PatternEntry(key, Pattern(text, embedded => embedded != key && keys.Contains(embedded)))
            );
        return language;
    }

    public static Pattern Pattern(string text, Func<string, bool> isKey) =>
        new()
        {
            pattern = text,
            tokenKeys = Distinct(Placeholder, text, _ => true),
            innerPatternKeys = Distinct(Key, text, isKey),
        };

    /// <summary>A text that the table need not hold: the key's own default, with every token filled.</summary>
    public static LocalizableText Own(string key, string text) => new(key) { defineNewKey = true, tempValue = text };

    private static string[]? Distinct(Regex pattern, string text, Func<string, bool> keep)
    {
        var found = pattern.Matches(text).Select(match => match.Value).Where(keep).Distinct().ToArray();
        return found.Length > 0 ? found : null;
    }
}
