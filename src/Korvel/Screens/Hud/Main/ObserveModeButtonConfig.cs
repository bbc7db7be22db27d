/*
 * Holds the two sprite sources ObserveModeButton chooses between on each draw: untoggled while the
 * mode is Unobservable, toggled otherwise.
 */
using Korvel.Services.Sprites;

namespace Korvel.Screens.Hud;

/// <summary>The observe toggle's two looks.</summary>
public sealed class ObserveModeButtonConfig
{
    public SpriteSource _toggledSpriteSource = new();
    public SpriteSource _untoggledSpriteSource = new();

    public SpriteSource ToggledSpriteSource => _toggledSpriteSource;

    public SpriteSource UntoggledSpriteSource => _untoggledSpriteSource;
}
