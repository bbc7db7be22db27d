/*
 * Assembles the zombie event's entity, its two chests and the store product that sells one of
 * them. Build joins a type tag, the general event settings from Settings and the zombie settings
 * with rewards for kills and the enemies met while away. The numbers come from EventBalance and
 * the cards from EventCards. Both chests are created once and shared by reference, while Build,
 * Settings and MoneyChestProduct make new objects on each call.
 */
using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Icons;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Offline.Settings;
using Korvel.Services.Utilities;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Economy.Events;

/// <summary>The zombie event's entity: its calendar's settings, roadmap, chest and cards, and the points of its kills.</summary>
public static class ZombieEventContent
{
    /// <summary>Saves hold its id; never rename it.</summary>
    public const string Blueprint = "ZombieEventController";

    /// <summary>
    /// A property with an initializer, not a getter that builds, so the chest list and the event's
    /// settings receive the same object. It has its own price and shows the vaccine as its special
    /// item; the chest for real money sets neither, and its price sits on the product instead.
    /// </summary>
    public static ZombieChestConfig EventChest { get; } =
        new()
        {
            Name = "chest_zombie_event",
            _title = Own("{event.chest.title}", "Outbreak Crate"),
            _price = EventBalance.ChestPrice,
            _chestType = ChestType.ZombieEventChest,
            _picture = Icon.ZombieChest,
            _openedPicture = Icon.ZombieChestOpen,
            _foldersSettings = EventBalance.Chest(),
            isContainsSpecialItems = true,
            specialItemSprite = Icon.Vaccine,
            isShowAdditionalInfo = true,
        };

    /// <summary>The outbreak's crate for real money: twice the cards, an epic among them, and no vaccine.</summary>
    public static ZombieChestConfig MoneyChest { get; } =
        new()
        {
            Name = "chest_zombie_event_supply",
            _title = Own("{event.chest.money.title}", "Outbreak Supply Drop"),
            _chestType = ChestType.ZombieEventChestWithNoBoost,
            _picture = Icon.ZombieChest,
            _openedPicture = Icon.ZombieChest,
            _foldersSettings = EventBalance.MoneyChest(),
        };

    /// <summary>The store's product of the crate for real money; saves and the local store keep its id.</summary>
    public static Korvel.Offers.InApps.ChestPurchaseConfig MoneyChestProduct() =>
        new()
        {
            Name = "zombie_chest_for_money",
            _purchaseAlias = Own("store.zombie_chest_for_money", "Outbreak Supply Drop"),
            productType = Korvel.Offers.InApps.ProductType.Consumable,
            price = EventBalance.MoneyChestPrice,
            chestConfig = MoneyChest,
        };

    /// <summary>
    /// The event settings and the zombie settings are separate components of one entity, so both
    /// must be in this list for it to carry the roadmap as well as the rewards for kills.
    /// </summary>
    public static EntityBuilder Build() =>
        new()
        {
            Name = Blueprint,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.ZombieEventController) },
                new EventSettingsComponentBuilder { component = Settings() },
                new ZombieEventSettingsComponentBuilder
                {
                    component = new ZombieEventSettingsComponent
                    {
                        _zombieRewardInfos = EventBalance.Kills(),
                        _zombiesData = new OfflineEnemyData
                        {
                            Name = "ZombieEventAwayZombies",
                            EnemyDatas = EventBalance.AwayZombies(),
                        },
                    },
                },
            ],
        };

    /// <summary>
    /// The center is referred to by the hash of its enum member's name, so renaming
    /// CenterType.ZombieEvent changes the reference. The cast keeps only whole days of the alarm's
    /// lead: 36 hours would become 1 day and 12 hours would become 0. The spread runs the card
    /// query here, in the order of CharacterCards.EventMembers, Hale and then Reyes; an id there
    /// without a row in the members' table makes First throw, and the settings are not built.
    /// </summary>
    private static EventSettingsComponent Settings() =>
        new()
        {
            centerConfig = StableHash.Of(CenterType.ZombieEvent.ToString()),
            CardsOwned = EventBalance.CardsOwned,
            MissionsFinished = EventBalance.MissionsFinished,
            EventChest = EventChest,
            alarmBeforeInterval = new TimeInterval { days = (int)EventBalance.AlarmBefore.TotalDays },
            goals = EventBalance.Roadmap(),
            cards = [.. EventCards.All()],
            _maximumOfflinePeriodInMinutes = EventBalance.MaximumOfflineMinutes,
            pointsGainBoostFactor = EventBalance.BoostFactor,
        };
}
