using Korvel.Services.Registry;

namespace Korvel.Services.Localizations;

/// <summary>Finds the text of a key in the player's language.</summary>
public interface ILocalizationSystem : IService
{
    string Localize(string key, params IToken[] tokens);

    /// <summary>Falls back to <paramref name="defaultValue"/>, with the given and the global tokens filled in.</summary>
    string Localize(string key, string defaultValue, params IToken[] tokens);

    /// <summary>The token that every text may use under this key, or null.</summary>
    IToken? GetToken(string tokenKey);
}
