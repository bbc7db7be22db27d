namespace Korvel.Services.Localizations;

/// <summary>A placeholder with a fixed replacement, usually made on the spot for one lookup.</summary>
public sealed class ImmutableToken : Token
{
    public string key = "";
    public string content = "";

    public ImmutableToken() { }

    public ImmutableToken(string key, string content) => (this.key, this.content) = (key, content);

    public override string Key => key;

    public override string Localize(IToken[] tokens) => content;
}
