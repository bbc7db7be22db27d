namespace Korvel.Services.Localizations;

/// <summary>The translated text of one key, with the placeholders it holds and the keys it embeds.</summary>
public sealed class Pattern
{
    public string pattern = "";

    /// <summary>Only these placeholders are filled; others stay as written.</summary>
    public string[]? tokenKeys;

    /// <summary>Keys of other texts that stand literally in <see cref="pattern"/> and are replaced by their translation.</summary>
    public string[]? innerPatternKeys;

    public string PatternContent => pattern;

    public string Localize(IToken[] tokens)
    {
        var text = pattern;
        foreach (var inner in innerPatternKeys ?? [])
            text = text.Replace(inner, Localization.Localize(inner, tokens), StringComparison.Ordinal);

        foreach (var placeholder in tokenKeys ?? [])
        {
            if ((Find(tokens, placeholder) ?? Localization.Current.GetToken(placeholder)) is { } token)
                text = text.Replace(placeholder, token.Localize(tokens), StringComparison.Ordinal);
        }
        return text;
    }

    private static IToken? Find(IToken[] tokens, string placeholder)
    {
        foreach (var token in tokens)
        {
            if (token.Key == placeholder)
                return token;
        }
        return null;
    }
}
