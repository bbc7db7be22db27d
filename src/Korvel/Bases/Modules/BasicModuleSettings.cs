/*
 * Holds what a module shows of itself on screen as plain data: texts, a picture, three stats and a
 * sound.
 */
using Korvel.Agents.Stats;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Audio;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Bases.Modules;

/// <summary>How a module presents itself on its screens.</summary>
[TypeAlias(TypeAlias.BasicModuleSettings)]
[ReadOnlyComponent]
public sealed class BasicModuleSettings : Component
{
    public LocalizableText moduleName = new();
    public LocalizableText moduleDescription = new();
    public SpriteSource modulePicture = new();

    /// <summary>The stats the module screens show for it.</summary>
    public Stat firstStat;
    public Stat secondStat;
    public Stat thirdStat;

    /// <summary>
    /// Starts false while moduleSound is never null by default, so the sound object's presence does
    /// not tell whether one is wanted.
    /// </summary>
    public bool playSoundWhenScreenOpened;
    public AudioClipPlayback moduleSound = new();

    /// <summary>
    /// Must match the alias in the class's attribute.
    /// </summary>
    public override TypeAlias TypeAlias => TypeAlias.BasicModuleSettings;
}

public sealed class BasicModuleSettingsBuilder : ComponentBuilder<BasicModuleSettings>;
