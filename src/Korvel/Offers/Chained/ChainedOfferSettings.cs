using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offers.Chained;

/// <summary>The chains of the chained offer, in order, and the lengths of its phases.</summary>
[TypeAlias(TypeAlias.ChainedOfferSettings)]
[ReadOnlyComponent]
public sealed class ChainedOfferSettings : Component
{
    public ChainedOfferDataContainer[] ChainedOffers = [];

    /// <summary>The very first activation comes x hours and y minutes after the game is created.</summary>
    public (int x, int y) TimeToFirstActivate;

    /// <summary>The waiting phase before every later activation.</summary>
    public int DaysPlayedTillOffer = 1;

    public float DurationInDays = 1;

    public override TypeAlias TypeAlias => TypeAlias.ChainedOfferSettings;

    public int ChainContainersCount => ChainedOffers.Length;

    public int ChainsElementCount(int containerIndex) => ChainedOffers[containerIndex].ChainedElements.Length;
}

public sealed class ChainedOfferSettingsBuilder : ComponentBuilder<ChainedOfferSettings>;
