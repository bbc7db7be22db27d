using Korvel.Services.Localizations;

namespace Korvel.Services.Fonts;

/// <summary>Tokens that show the pictures of the icon sheet; a key's place in the list is its picture's number.</summary>
public sealed class GlyphTokens : AuthoredAsset
{
    /// <summary>Empty slots keep the numbering of those after them.</summary>
    public string?[] tokens = [];

    public IEnumerable<IToken> GetTokens()
    {
        for (var i = 0; i < tokens.Length; i++)
        {
            if (!string.IsNullOrEmpty(tokens[i]))
                yield return new ImmutableToken(tokens[i]!, $"<sprite={i}>");
        }
    }
}
