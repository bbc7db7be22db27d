using Korvel.Services.Sprites;

namespace Korvel.Screens.Hud;

/// <summary>The icons of rewards.</summary>
public sealed class RewardIconsConfig : AuthoredAsset
{
    public SpriteSource? money;
    public SpriteSource? gold;

    // TODO(cards): the chest and card-rarity entries and their GetIcon lookups, once ChestType and CardRarity land.

    public SpriteSource? Money => money;
    public SpriteSource? Gold => gold;
}
