using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>The whole card catalogue, in the order every list of cards follows, and the shard-to-gold prices.</summary>
[TypeAlias(TypeAlias.CardCollectionSettings)]
[ReadOnlyComponent]
public sealed class CardsSettings : Component
{
    public List<CardConfig> _configs = [];
    public CurrencyExchangeData _currencyExchangeData = new();

    public override TypeAlias TypeAlias => TypeAlias.CardCollectionSettings;

    public IReadOnlyList<CardConfig> Configs => _configs;

    public CurrencyExchangeData CurrencyExchange => _currencyExchangeData;
}

public sealed class CardsSettingsBuilder : ComponentBuilder<CardsSettings>;
