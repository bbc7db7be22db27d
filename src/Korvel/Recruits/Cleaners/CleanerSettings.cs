/*
 * Gives CleanersGuild a settings type of its own that adds no terms to GuildSettings, plus the
 * matching component builder.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cleaners;

[TypeAlias(TypeAlias.CleanerSettings)]
[ReadOnlyComponent]
public sealed class CleanerSettings : GuildSettings
{
    public override TypeAlias TypeAlias => TypeAlias.CleanerSettings;
}

public sealed class CleanerSettingsBuilder : ComponentBuilder<CleanerSettings>;
