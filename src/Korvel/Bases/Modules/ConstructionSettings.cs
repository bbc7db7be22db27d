using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;

namespace Korvel.Bases.Modules;

/// <summary>What building a module costs, how long it takes and what it consumes once it stands.</summary>
[TypeAlias(TypeAlias.ConstructionSettings)]
[ReadOnlyComponent]
public sealed class ConstructionSettings : Component
{
    public Currency currency;
    public int constructionCost;
    public float constructionTimeSeconds;
    public int energyConsumption;
    public int waterConsumption;

    /// <summary>Gold per minute of work left that finishing at once costs.</summary>
    public float speedUpPerMinuteCost = 2;

    public override TypeAlias TypeAlias => TypeAlias.ConstructionSettings;

    public int BaseConstructionCost => constructionCost;
}

public sealed class ConstructionSettingsBuilder : ComponentBuilder<ConstructionSettings>;
