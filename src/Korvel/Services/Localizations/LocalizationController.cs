using System.Text.RegularExpressions;
using Korvel.Services.Registry;

namespace Korvel.Services.Localizations;

/// <summary>
/// Looks texts up in the player's language, then in the default one, and ends with the key or the caller's default.
/// The language is chosen once at start-up and does not change while the game runs.
/// </summary>
public sealed class LocalizationController : ILocalizationSystem
{
    /// <summary>The shortest run from a bracket to the next closing one.</summary>
    private static readonly Regex Bracketed = new(@"\[.*?\]", RegexOptions.Compiled);

    private readonly Dictionary<string, IToken> _globalTokens = new(StringComparer.Ordinal);
    private LocalizationSourceConfig? _localizationSource;
    private LocalizationSourceConfig? _defaultSource;

    public bool IsReady { get; private set; }

    /// <summary>The name of the chosen language's texts.</summary>
    public string CurrentLanguage => _localizationSource?.Name ?? "";

    /// <summary>Chooses and prepares the texts, gathers the global tokens and loads the language's fallback fonts.</summary>
    public async Task Initialize()
    {
        var settings = ServicesRegistry.Get<LocalizationSettings>()
            ?? throw new InvalidOperationException("There are no localization settings.");
        var source = DetectLocalizationSource(settings)
            ?? throw new InvalidOperationException("The texts of the device's language cannot be found.");
        var fallback = settings.defaultSource.Config
            ?? throw new InvalidOperationException("The texts of the default language cannot be found.");
        source.Prepare();
        fallback.Prepare();
        (_localizationSource, _defaultSource) = (source, fallback);

        foreach (var token in settings.glyphTokens?.GetTokens() ?? [])
            _globalTokens[token.Key] = token;
        foreach (var token in settings.commonKeys?.GetTokens() ?? [])
            _globalTokens[token.Key] = token;

        if (source.fallbackFonts.Length > 0)
            await Task.WhenAll(source.fallbackFonts.Select(font => font.Configure()));

        if (settings.commonKeys is { } commonKeys)
            ServicesRegistry.Register(commonKeys);
        ServicesRegistry.Register(this);
        IsReady = true;
    }

    public string Localize(string key, params IToken[] tokens)
    {
        var found = Current.Localize(key, tokens);
        return found != key ? found : Default.Localize(key, tokens);
    }

    public string Localize(string key, string defaultValue, params IToken[] tokens)
    {
        var found = Current.Localize(key, tokens);
        if (found != key)
            return found;
        found = Default.Localize(key, tokens);
        if (found != key)
            return found;

        var text = defaultValue;
        foreach (var token in tokens)
            text = text.Replace(token.Key, token.Localize([]), StringComparison.Ordinal);
        if (!text.Contains('['))
            return text;

        foreach (Match match in Bracketed.Matches(text))
        {
            if (_globalTokens.TryGetValue(match.Value, out var global))
                text = text.Replace(match.Value, global.Localize([]), StringComparison.Ordinal);
        }
        return text;
    }

    public IToken? GetToken(string tokenKey) => _globalTokens.GetValueOrDefault(tokenKey);

    private LocalizationSourceConfig Current =>
        _localizationSource ?? throw new InvalidOperationException("Localization has not started.");

    private LocalizationSourceConfig Default => _defaultSource ?? Current;

    private static LocalizationSourceConfig? DetectLocalizationSource(LocalizationSettings settings) =>
        settings.overrideSystemLanguage && settings.overridenLanguage.Config is { } forced
            ? forced
            : settings.SystemOrDefault().Config;
}
