using Korvel.Services.Sprites;

namespace Korvel.Quests.Descriptions;

/// <summary>The picture of each quest icon id; an id without one shows the empty placeholder.</summary>
public sealed class QuestUIConfig : AuthoredAsset
{
    public Entry[] pictures = [];

    /// <summary>No picture at all.</summary>
    public static SpriteSource Placeholder => new() { sourceType = SpriteSource.SourceType.Project };

    public bool TryFind(int id, out SpriteSource picture)
    {
        foreach (var entry in pictures)
        {
            if (entry.id == id && entry.value is { } found)
            {
                picture = found;
                return true;
            }
        }
        picture = Placeholder;
        return false;
    }

    public SpriteSource GetPicture(int id) => TryFind(id, out var picture) ? picture : Placeholder;

    /// <summary>The id of the first entry that names the same sprite, in the same atlas, as the given picture.</summary>
    public bool TryFindID(SpriteSource picture, out int id)
    {
        foreach (var entry in pictures)
        {
            if (entry.value is { } value && SameSprite(value, picture))
            {
                id = entry.id;
                return true;
            }
        }
        id = 0;
        return false;
    }

    public int GetID(SpriteSource picture) => TryFindID(picture, out var id) ? id : 0;

    private static bool SameSprite(SpriteSource a, SpriteSource b)
    {
        if (a.sprite is not null || b.sprite is not null)
            return a.sprite is not null && ReferenceEquals(a.sprite, b.sprite);
        var left = a.atlasedSpriteRef ?? a.spriteRef;
        var right = b.atlasedSpriteRef ?? b.spriteRef;
        return left is not null
            && right is not null
            && left.key == right.key
            && string.Equals(left.subName ?? "", right.subName ?? "", StringComparison.Ordinal);
    }

    public sealed class Entry
    {
        public int id;
        public SpriteSource? value;
    }
}
