using Korvel.Services.Localizations;

namespace Korvel.Content.Services;

/// <summary>
/// Turns a table of keys and texts into a language. Each text fills only the placeholders it lists, so the lists are
/// read off the texts: every "[name]" it holds, and every key of the table that it embeds.
/// </summary>
public static class TextKit
{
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
            tokenKeys = Enclosed(text, '[', ']', _ => true),
            innerPatternKeys = Enclosed(text, '{', '}', isKey),
        };

    /// <summary>A text that the table need not hold: the key's own default, with every token filled.</summary>
    public static LocalizableText Own(string key, string text) => new(key) { defineNewKey = true, tempValue = text };

    /// <summary>
    /// Each distinct run of the text that opens and closes with the marks and holds at least one character but
    /// neither mark, in the order of its first place, as <c>[name]</c> or <c>{key}</c>; null where there is none.
    /// Every text of the game passes through here at start, so it is scanned by hand rather than by a pattern.
    /// </summary>
    internal static string[]? Enclosed(string text, char open, char close, Func<string, bool> keep)
    {
        List<string>? found = null;
        var start = text.IndexOf(open);
        while (start >= 0)
        {
            var next = text.AsSpan(start + 1).IndexOfAny(open, close);
            if (next < 0)
                break;
            var end = start + 1 + next;
            if (text[end] == open)
            {
                start = end;
                continue;
            }
            if (end > start + 1)
            {
                var run = text[start..(end + 1)];
                if (found?.Contains(run) != true && keep(run))
                    (found ??= []).Add(run);
            }
            start = text.IndexOf(open, end + 1);
        }
        return found?.ToArray();
    }
}
