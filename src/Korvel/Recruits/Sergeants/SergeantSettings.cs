/*
 * Gives the sergeants a settings type of their own, which SergeantsGuild names as its type
 * argument; it adds only its alias to GuildSettings.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Sergeants;

/// <summary>The sergeants' hiring terms.</summary>
[TypeAlias(TypeAlias.SergeantSettings)]
[ReadOnlyComponent]
public sealed class SergeantSettings : GuildSettings
{
    public override TypeAlias TypeAlias => TypeAlias.SergeantSettings;
}

public sealed class SergeantSettingsBuilder : ComponentBuilder<SergeantSettings>;
