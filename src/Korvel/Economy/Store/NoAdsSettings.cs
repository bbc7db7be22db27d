using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Economy.Store;

/// <summary>How many rewarded ads a session watches before the game offers to take the ads away.</summary>
[TypeAlias(TypeAlias.NoAdsSettings)]
[ReadOnlyComponent]
public sealed class NoAdsSettings : Component
{
    public int SessionAdsToShowBeforeNoAds = 3;

    public override TypeAlias TypeAlias => TypeAlias.NoAdsSettings;
}

public sealed class NoAdsSettingsBuilder : ComponentBuilder<NoAdsSettings>;
