/*
 * Looks up the sprite for a chest type among the sprites stored on the asset, one field for each
 * handled type.
 */
using Korvel.Economy.Cards;

namespace Korvel.Screens.Cards;

/// <summary>The picture of each kind of chest.</summary>
public sealed class ChestIconsConfig : AuthoredAsset
{
    public Sprite? _uncommonChest;
    public Sprite? _rareChest;
    public Sprite? _epicChest;
    public Sprite? _zombieEventChest;
    public Sprite? _zombieEventChestWithNoBoost;

    /// <summary>
    /// An unassigned picture comes back as null, while a chest type without a case throws, so a new
    /// chest type needs both a field and a case here.
    /// </summary>
    public Sprite? GetIcon(ChestType chestType) =>
        chestType switch
        {
            ChestType.Uncommon => _uncommonChest,
            ChestType.Rare => _rareChest,
            ChestType.Epic => _epicChest,
            ChestType.ZombieEventChest => _zombieEventChest,
            ChestType.ZombieEventChestWithNoBoost => _zombieEventChestWithNoBoost,
            _ => throw new ArgumentOutOfRangeException(nameof(chestType), chestType, null),
        };
}
