using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Offers.InApps;
using Korvel.Offers.PiggyBank;
using Korvel.Services.Sprites;

namespace Korvel.Content.Offers.PiggyBank;

/// <summary>
/// The piggy bank opens after 25 minutes of play with 60 gold; each quest reward taken adds 10 and each mission reward
/// 15, up to 600, so a first base played through fills it. Broken for $2.99 it pays more gold than a $4.99 pack: the
/// first base pays only 5 to 25 gold a quest, and this is where a player stocks up.
/// </summary>
public static class PiggyBankContent
{
    /// <summary>The product id; saves and the store's purchase record keep it.</summary>
    public const string ProductId = "piggy_bank";

    public static InAppPiggyBank Product() =>
        new()
        {
            Name = ProductId,
            _purchaseAlias = TextKit.Own("store.piggy_bank", "Piggy bank"),
            productType = ProductType.Consumable,
            price = 2.99m,
        };

    public static PiggyBankSettingsBuilder Settings() =>
        new()
        {
            component = new PiggyBankSettings
            {
                TimeToStart = new Vector2Int(25, 0),
                PurchaseConfig = Product(),
                Capacity = 600,
                RewardQuestValue = 10,
                RewardMissionValue = 15,
                StartRewardValue = 60,
                RedLimit = 450,
                LowPigIcon = SpriteSource.FromSprite(Icon.PiggyBank),
                HighPigIcon = SpriteSource.FromSprite(Icon.PiggyBankFull),
            },
        };
}
