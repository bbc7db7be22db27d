using System.Globalization;
using Korvel.Services.Fonts;

namespace Korvel.Services.Localizations;

/// <summary>The texts of one language. The asset's name is the language's own name for itself.</summary>
public sealed class LocalizationSourceConfig : AuthoredAsset
{
    public List<PatternEntry> entries = [];
    public FallbackFontInfo[] fallbackFonts = [];

    private Dictionary<string, Pattern> patternsTable = [];

    /// <summary>Builds the table that lookups use; of two entries with one key, the later wins.</summary>
    public void Prepare()
    {
        patternsTable = new Dictionary<string, Pattern>(entries.Count, StringComparer.Ordinal);
        foreach (var entry in entries)
            patternsTable[entry.key] = entry.pattern;
    }

    /// <summary>The key itself when this language lacks it.</summary>
    public string Localize(string key, IToken[] tokens) =>
        patternsTable.TryGetValue(key, out var pattern) ? pattern.Localize(tokens) : key;

    /// <summary>The characters that a font must have to show this language, as hexadecimal codes joined by commas.</summary>
    public string GetCharacterSequence() => string.Join(",", CollectCharacters());

    public int GetCharactersCount() => CollectCharacters().Count;

    public void CopyUnicode()
    {
        var sequence = GetCharacterSequence();
        Application.Clipboard = sequence;
        Log.Info(sequence);
    }

    public static void AddChar(ICollection<string> set, char character)
    {
        var code = ((int)character).ToString("X", CultureInfo.InvariantCulture);
        if (!set.Contains(code))
            set.Add(code);
    }

    /// <summary>In the order first met: digits and the signs that numbers and times use, then every text's characters.</summary>
    private List<string> CollectCharacters()
    {
        var set = new List<string>();
        foreach (var character in "0123456789:/\"+-–(),.%")
            AddChar(set, character);
        foreach (var pattern in patternsTable.Values)
        {
            foreach (var character in pattern.pattern)
                AddChar(set, character);
        }
        return set;
    }
}
