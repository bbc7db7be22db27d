using Korvel.Core.Attributes;

namespace Korvel.Offers.InApps;

/// <summary>Every product config of the game, in the order the store lists them.</summary>
public sealed class InAppsList : AuthoredAsset, ISelectorValuesSource
{
    public InAppPurchaseConfig[] configs = [];

    public IReadOnlyList<InAppPurchaseConfig> Configs => configs;

    /// <summary>The product ids, which are the configs' asset names.</summary>
    public IEnumerable<string> GetValues() => configs.Select(static config => config.Name);
}
