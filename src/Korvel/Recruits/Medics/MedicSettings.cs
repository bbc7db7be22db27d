/*
 * Gives MedicGuild a settings type with its own alias; the terms themselves come from
 * GuildSettings, and the guild declares them required.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Medics;

/// <summary>The medics' hiring terms.</summary>
[TypeAlias(TypeAlias.MedicSettings)]
[ReadOnlyComponent]
public sealed class MedicSettings : GuildSettings
{
    public override TypeAlias TypeAlias => TypeAlias.MedicSettings;
}

public sealed class MedicSettingsBuilder : ComponentBuilder<MedicSettings>;
