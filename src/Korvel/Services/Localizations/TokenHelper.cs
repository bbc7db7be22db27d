namespace Korvel.Services.Localizations;

/// <summary>A placeholder whose replacement is read at each lookup, with a description for those who write texts.</summary>
public sealed class TokenHelper(string key, string description, Func<string> valueGetter) : IToken
{
    public string Key => key;
    public string Description => description;

    public string Localize(IToken[] tokens) => valueGetter();

    public static readonly TokenHelper[] EmptyHelpersArray = [];

    public static TokenHelper Amount(int amount) =>
        new("[amount]", "количество чего-то", () => amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static TokenHelper Amount(float amount) =>
        new("[amount]", "количество чего-то", () => amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The list of placeholders that a text may use, one per line.</summary>
    public static string HelperString(IEnumerable<TokenHelper> tokens) =>
        "Допустимые токены:\n" + string.Join("\n", tokens.Select(token => $"{token.Key}: {token.Description}"));
}
