/*
 * Forwards static lookups to the controller, which is fetched from the registry on first use and
 * kept until the next launch.
 */
using Korvel.Services.Registry;

namespace Korvel.Services.Localizations;

/// <summary>The way in to the texts, once start-up has registered the localization controller.</summary>
public static class Localization
{
    private static ILocalizationSystem? localizationSystem;

    /// <summary>
    /// A miss throws and is not cached, so a later call looks again.
    /// </summary>
    public static ILocalizationSystem Current =>
        localizationSystem ??= DetectLocalizationSystem()
            ?? throw new InvalidOperationException("No text can be looked up before localization has started.");

    public static ILocalizationSystem? DetectLocalizationSystem() => ServicesRegistry.Get<LocalizationController>();

    public static string Localize(string key, params IToken[] tokens) => Current.Localize(key, tokens);

    public static string Localize(string key, string defaultValue, params IToken[] tokens) =>
        Current.Localize(key, defaultValue, tokens);

    /// <summary>
    /// Otherwise a relaunch in the same process would keep the previous controller.
    /// </summary>
    [OnLaunch]
    private static void Reset() => localizationSystem = null;
}
