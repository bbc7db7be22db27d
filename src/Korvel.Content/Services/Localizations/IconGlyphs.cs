using System.Text;
using Korvel.Content.Icons;
using Korvel.Services.Fonts;

namespace Korvel.Content.Services;

/// <summary>
/// The icons that texts may show inline. A text writes an icon as its name in snake case between brackets,
/// "[cash]" or "[piggy_bank]", and the label shows the picture of the same number in the sheet.
/// </summary>
public static class IconGlyphs
{
    private static readonly Lazy<(Sprite[] Sheet, string[] Tokens)> All = new(() =>
    {
        var icons = Icon.All().ToArray();
        return (icons, Array.ConvertAll(icons, icon => Token(icon.Name)));
    });

    /// <summary>The pictures of the sprite tag, by number.</summary>
    public static IReadOnlyList<Sprite> Sheet => All.Value.Sheet;

    public static GlyphTokens Tokens() => new() { Name = nameof(GlyphTokens), tokens = [.. All.Value.Tokens] };

    public static string Token(string iconName)
    {
        var token = new StringBuilder("[");
        foreach (var (i, letter) in iconName.Index())
        {
            if (char.IsUpper(letter) && i > 0)
                token.Append('_');
            token.Append(char.ToLowerInvariant(letter));
        }
        return token.Append(']').ToString();
    }
}
