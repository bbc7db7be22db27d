using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Utilities;

namespace Korvel.Bases.Centers;

/// <summary>Where a base's clock starts in a new game. The interval's day count is the day of the month.</summary>
[TypeAlias(TypeAlias.CenterTimeSettings)]
[ReadOnlyComponent]
public sealed class CenterTimeSettings : Component
{
    /// <summary>Game seconds per real second: a game day lasts 12 real minutes.</summary>
    public const int TimeSpeedFactor = 120;

    public int year;
    public int month;
    public TimeInterval timeInterval;

    public override TypeAlias TypeAlias => TypeAlias.CenterTimeSettings;

    public DateTime StartTime =>
        new(year, month, timeInterval.days, timeInterval.hours, timeInterval.minutes, timeInterval.seconds);
}

public sealed class CenterTimeSettingsBuilder : ComponentBuilder<CenterTimeSettings>;
