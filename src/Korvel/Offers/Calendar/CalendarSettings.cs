using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Calendar;

/// <summary>One day's reward of the login calendar.</summary>
public abstract class BaseRewardSettings : AuthoredAsset
{
    public SpriteSource? picture;
    public LocalizableText title = new();
    public bool activatedInstantly;

    public bool ActivatedInstantly => activatedInstantly;

    /// <summary>Grants the reward.</summary>
    public abstract void Activate();
}

public sealed class GoldRewardSettings : BaseRewardSettings
{
    public int golds;

    public override void Activate() => Game.GameInstanceController?.GoldController.AddGold(golds, false);
}

/// <summary>A chest of the config's type, opened before the player.</summary>
public sealed class BoxRewardSettings : BaseRewardSettings
{
    public ChestConfig? chestConfig;

    public override void Activate()
    {
        if (chestConfig is not null)
            Game.GameInstanceController?.ChestMechanicController.OpenChest(chestConfig._chestType);
    }
}

/// <summary>One random card of the rarity, opened before the player.</summary>
public sealed class RandomCardRewardSettings : BaseRewardSettings
{
    public CardRarity rarity;

    public override void Activate() => Game.GameInstanceController?.ChestMechanicController.AddShards(true, rarity, 1);
}

/// <summary>The calendar's rewards, one a day in this order.</summary>
[TypeAlias(TypeAlias.CalendarSettings)]
[ReadOnlyComponent]
public sealed class CalendarSettings : Component
{
    public BaseRewardSettings[] rewards = [];

    public override TypeAlias TypeAlias => TypeAlias.CalendarSettings;

    public IReadOnlyList<BaseRewardSettings> Rewards => rewards;
}

public sealed class CalendarSettingsBuilder : ComponentBuilder<CalendarSettings>;
