using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Utilities;

namespace Korvel.Services.Intraday;

/// <summary>Where a game clock starts. The interval's day count is the day of the month.</summary>
[TypeAlias(TypeAlias.IntradayTimeSettings)]
[ReadOnlyComponent]
public sealed class IntradayTimeSettings : Component
{
    /// <summary>Game seconds per real second.</summary>
    public const int TimeSpeedFactor = 120;

    public int year;
    public int month;
    public TimeInterval timeInterval;

    public override TypeAlias TypeAlias => TypeAlias.IntradayTimeSettings;

    public DateTime StartTime =>
        new(year, month, timeInterval.days, timeInterval.hours, timeInterval.minutes, timeInterval.seconds);
}

public sealed class IntradayTimeSettingsBuilder : ComponentBuilder<IntradayTimeSettings>;
