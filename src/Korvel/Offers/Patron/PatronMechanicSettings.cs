using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offers.Patron;

/// <summary>How often the patron comes by and what it can offer.</summary>
[TypeAlias(TypeAlias.PatronMechanicSettings)]
[ReadOnlyComponent]
public sealed class PatronMechanicSettings : Component
{
    /// <summary>The pause before the next offer is drawn between these, in seconds.</summary>
    public float tmin = 10;
    public float tmax = 30;

    /// <summary>Seconds added to every pause for each offer taken since the base was loaded.</summary>
    public uint twatch = 20;

    /// <summary>The offers of the draw, in the order it walks them.</summary>
    public BaseOffer[] basicOffers = [];

    /// <summary>Offered out of turn when the base has no recruit left.</summary>
    public BaseOffer? spawnRecruitImmediately;

    public override TypeAlias TypeAlias => TypeAlias.PatronMechanicSettings;
}

public sealed class PatronMechanicSettingsBuilder : ComponentBuilder<PatronMechanicSettings>;
