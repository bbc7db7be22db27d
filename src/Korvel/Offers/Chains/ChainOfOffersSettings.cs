using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offers.Chains;

/// <summary>The chains of offers of the game: the main scope, which the popup shows, and any further scopes.</summary>
[TypeAlias(TypeAlias.ChainOfOffersSettings)]
[ReadOnlyComponent]
public sealed class ChainOfOffersSettings : Component
{
    public ChainOfOffersConfigContainer configsContainer = new();
    public ChainOfOffersConfigContainer[] additionalContainers = [];

    public override TypeAlias TypeAlias => TypeAlias.ChainOfOffersSettings;

    public ChainOfOffersConfigContainer MainContainer => configsContainer;

    public IReadOnlyList<ChainOfOffersConfigContainer> AdditionalContainers => additionalContainers;
}

public sealed class ChainOfOffersSettingsBuilder : ComponentBuilder<ChainOfOffersSettings>;

/// <summary>The chains of one scope, of which at most one runs at a time; the asset's name is the scope's id.</summary>
public sealed class ChainOfOffersConfigContainer : AuthoredAsset
{
    public List<ChainOfOffersConfig> configs = [];

    public IReadOnlyList<ChainOfOffersConfig> Configs => configs;
}
