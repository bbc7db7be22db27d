namespace Korvel.Services.Localizations;

/// <summary>A placeholder of a text and what replaces it.</summary>
public interface IToken
{
    /// <summary>The placeholder exactly as it is written in a text, brackets included, such as "[value]".</summary>
    string Key { get; }

    string Localize(IToken[] tokens);
}
