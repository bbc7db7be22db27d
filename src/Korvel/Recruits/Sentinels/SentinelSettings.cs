using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Sentinels;

/// <summary>How many sentinels a post starts with and what they are made of.</summary>
[TypeAlias(TypeAlias.SentinelSettings)]
[ReadOnlyComponent]
public sealed class SentinelSettings : GuildSettings
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelSettings;
}

public sealed class SentinelSettingsBuilder : ComponentBuilder<SentinelSettings>;
