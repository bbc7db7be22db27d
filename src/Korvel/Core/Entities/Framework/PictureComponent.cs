/*
 * Keeps a single picture beside an array of them, with a separate flag that is not derived from
 * the array's length, so whoever fills one must set the other.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The entity's picture, or several to choose from.</summary>
[TypeAlias(TypeAlias.PictureComponent)]
[ReadOnlyComponent]
public sealed class PictureComponent : Component
{
    public Sprite? picture;
    public bool hasSeveralPictures;
    public Sprite[] pictures = [];

    public override TypeAlias TypeAlias => TypeAlias.PictureComponent;

    public bool HasSeveralPictures => hasSeveralPictures;

    public Sprite[] Pictures => pictures;
}
