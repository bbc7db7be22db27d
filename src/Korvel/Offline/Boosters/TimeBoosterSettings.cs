/*
 * Holds the authored booster configs and looks one up by its type.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offline.Boosters;

/// <summary>The booster kinds the game offers.</summary>
[TypeAlias(TypeAlias.TimeBoosterSettings)]
[ReadOnlyComponent]
public sealed class TimeBoosterSettings : Component
{
    public TimeBoosterConfig[] configs = [];

    public override TypeAlias TypeAlias => TypeAlias.TimeBoosterSettings;

    /// <summary>
    /// The first config of the type wins if two share it; null means the kind is not offered, which
    /// callers have to handle.
    /// </summary>
    public TimeBoosterConfig? GetConfig(TimeBoosterConfig.TimeBoosterType type) =>
        configs.FirstOrDefault(config => config.Type == type);
}

public sealed class TimeBoosterSettingsBuilder : ComponentBuilder<TimeBoosterSettings>;
