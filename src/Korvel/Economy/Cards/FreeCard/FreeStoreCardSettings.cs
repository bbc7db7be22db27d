using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;

namespace Korvel.Economy.Cards;

/// <summary>The free card and the time of day at which the next one comes.</summary>
[TypeAlias(TypeAlias.FreeStoreCardSettings)]
[ReadOnlyComponent]
public sealed class FreeStoreCardSettings : Component
{
    public FreeStoreCardConfig _freeStoreCardConfig = new();
    public IntradayTime _freeCardResetTime;

    public override TypeAlias TypeAlias => TypeAlias.FreeStoreCardSettings;

    public FreeStoreCardConfig FreeStoreCardConfig => _freeStoreCardConfig;

    /// <summary>From midnight.</summary>
    public TimeSpan FreeCardResetTime => _freeCardResetTime.ToTimeSpan();
}

public sealed class FreeStoreCardSettingsBuilder : ComponentBuilder<FreeStoreCardSettings>;
