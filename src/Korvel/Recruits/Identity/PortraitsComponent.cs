/*
 * Draws a face index for a new person and later turns the stored index back into a picture. The
 * body picture is the same for everyone of the blueprint, whatever index is stored.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Sprites;

namespace Korvel.Recruits.Identity;

/// <summary>The pictures a blueprint's people are shown with: one body picture and faces to draw from.</summary>
[TypeAlias(TypeAlias.PortraitsComponent)]
[ReadOnlyComponent]
public sealed class PortraitsComponent : Component
{
    public SpriteSource? _fullHeightPortrait;
    public SpriteSource?[] _facePortraits = [];
    public SpriteSource? _placeholder;

    public override TypeAlias TypeAlias => TypeAlias.PortraitsComponent;

    public SpriteSource? GetFullHeightSpriteSource() => _fullHeightPortrait;

    public SpriteSource? GetFacePortraitSpriteSource(int index)
    {
        // A stored index may come from another base or a longer list, so it is checked here: with
        // three faces, 3 gives the placeholder.
        if (index >= 0 && index < _facePortraits.Length)
            return _facePortraits[index];
        Log.Error($"Нет портрета под номером {index} в конфиге {this}. Используется плейсхолдер");
        return _placeholder;
    }

    public int GetRandomFacePortraitIndex() => Rng.Range(0, _facePortraits.Length);
}

public sealed class PortraitComponentBuilder : ComponentBuilder<PortraitsComponent>;
