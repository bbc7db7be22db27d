using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Audio;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Recruits.Staff;

/// <summary>What the staff screen shows of a guild, and the sound it plays after a hire or a fire.</summary>
[TypeAlias(TypeAlias.BasicGuildSettings)]
[ReadOnlyComponent]
public sealed class BasicGuildSettings : Component
{
    public LocalizableText guildName = new();
    public LocalizableText description = new();
    public SpriteSource picture = new();
    public AudioClipPlayback guildSound = new();

    public override TypeAlias TypeAlias => TypeAlias.BasicGuildSettings;
}

public sealed class BasicGuildSettingsBuilder : ComponentBuilder<BasicGuildSettings>;
