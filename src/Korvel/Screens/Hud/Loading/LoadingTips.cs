using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>The tips the loading screen picks from; at least one.</summary>
public sealed class LoadingTips : AuthoredAsset
{
    public LocalizableText[] tips = [];

    public string GetRandomTip() => tips[Rng.Range(0, tips.Length)].Localize();
}
