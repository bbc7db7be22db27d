using Korvel.Services.Sources;

namespace Korvel.Services.Sprites;

/// <summary>How a configuration names a picture: a sprite held directly, or a reference to one, perhaps in an atlas.</summary>
public sealed class SpriteSource
{
    public enum SourceType
    {
        Project = 0,
        Reference = 1,

        /// <summary>A sprite of an atlas, named by the reference's sub-name.</summary>
        AtlasedReference = 2,
    }

    public SourceType sourceType;
    public Sprite? sprite;
    public AssetReference? spriteRef;
    public AssetReference? atlasedSpriteRef;

    public static SpriteSource FromSprite(Sprite sprite) => new() { sourceType = SourceType.Project, sprite = sprite };

    public static SpriteSource FromAtlasedReference(AssetReference atlasedReference) =>
        new() { sourceType = SourceType.AtlasedReference, atlasedSpriteRef = atlasedReference };
}
