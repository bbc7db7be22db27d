/*
 * Keeps the chest configs as a component and looks one up by chest type, scanning the array in
 * order.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>The chests the game knows.</summary>
[TypeAlias(TypeAlias.ChestMechanicSettings)]
[ReadOnlyComponent]
public sealed class ChestMechanicSettings : Component
{
    public ChestConfig[] _chestConfigs = [];

    public override TypeAlias TypeAlias => TypeAlias.ChestMechanicSettings;

    public IReadOnlyList<ChestConfig> ChestConfigs => _chestConfigs;

    /// <summary>
    /// When two configs share a type, the first in the array wins; a missing type throws, so
    /// callers get no null.
    /// </summary>
    public ChestConfig GetChestConfig(ChestType type) =>
        _chestConfigs.FirstOrDefault(config => config.ChestType == type)
        ?? throw new InvalidOperationException($"No chest of the type {type} is configured.");
}

public sealed class ChestMechanicSettingsBuilder : ComponentBuilder<ChestMechanicSettings>;
