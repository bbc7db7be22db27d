using System.Globalization;
using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Rewards;

/// <summary>A reward as offers author it; the interstitial flow reports its kind and amount.</summary>
public abstract class GenericReward : IReward
{
    public abstract string AmountString { get; }

    public abstract SpriteSource? Icon { get; }

    public abstract void Grant();

    public virtual ERewardType RewardType => ERewardType.Unknown;

    /// <summary>0 for a reward that has no amount to count.</summary>
    public virtual int Amount => 0;

    protected static string Text(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Card shards, each of a random card of the rarity, opened before the player.</summary>
public sealed class CardReward : GenericReward
{
    public CardRarity rarity;
    public int amount;

    public CardRarity Rarity => rarity;
    public override string AmountString => Text(amount);
    public override SpriteSource? Icon => UiHelper.RewardIconsConfig.GetIcon(rarity);
    public override int Amount => amount;

    public override void Grant() =>
        Game.GameInstanceController?.ChestMechanicController.AddShards(true, rarity, amount);
}

/// <summary>Chests of one type, opened before the player.</summary>
public sealed class ChestReward : GenericReward
{
    public ChestType type;
    public int amount;

    public ChestType Type => type;
    public override string AmountString => Text(amount);
    public override SpriteSource? Icon => UiHelper.RewardIconsConfig.GetIcon(type);
    public override int Amount => amount;

    public override void Grant() => Game.GameInstanceController?.ChestMechanicController.AddChests(true, type, amount);
}

/// <summary>Gold given, not bought, shown at once.</summary>
public sealed class GoldReward : GenericReward
{
    public int amount;

    public override string AmountString => Text(amount);
    public override SpriteSource? Icon => UiHelper.RewardIconsConfig.Gold;
    public override ERewardType RewardType => ERewardType.Gems;
    public override int Amount => amount;

    public override void Grant()
    {
        if (Game.HasGoldController)
            Game.GoldController.AddGold(amount, false);
    }
}

/// <summary>Cash for the current base; what the safe cannot hold is lost.</summary>
public sealed class MoneyReward : GenericReward
{
    public int amount;

    public override string AmountString => Text(amount);
    public override SpriteSource? Icon => UiHelper.RewardIconsConfig.Money;
    public override ERewardType RewardType => ERewardType.Cash;
    public override int Amount => amount;

    public override void Grant() => Game.CurrentCenter?.MoneyController.AddMoney(amount);
}

/// <summary>
/// Cash worth a share of what the patron's money offer would give now. Every read draws the offer's amount afresh, so
/// the amount shown and the amount granted can differ.
/// </summary>
public sealed class PatronCashReward : GenericReward
{
    public Korvel.Offers.Patron.MoneyOffer? offer;
    public float percent = 1;

    public override string AmountString => Text(Amount);
    public override SpriteSource? Icon => UiHelper.RewardIconsConfig.Money;
    public override ERewardType RewardType => ERewardType.Cash;

    public override int Amount
    {
        get
        {
            if (offer is null)
                return 0;
            offer.CalculateReward();
            return Share(offer.Reward, percent);
        }
    }

    /// <summary>The share rounded to the nearest whole, a half to the even neighbour.</summary>
    public static int Share(int reward, float percent) =>
        (int)Math.Round((double)reward * percent, MidpointRounding.ToEven);

    public override void Grant() => Game.CurrentCenter?.MoneyController.AddMoney(Amount);
}

/// <summary>An officer, or, once he serves already, the alternative reward in his place.</summary>
public sealed class UnlockManagerReward : GenericReward
{
    public ManagerType managerType;
    public SpriteSource? icon;
    public IReward? alternativeReward;

    /// <summary>Asked afresh each time: the officer may have joined since.</summary>
    public bool IsUnlocked => Game.GameInstanceController?.ManagersController.IsManagerUnlocked(managerType) == true;

    public override string AmountString =>
        IsUnlocked && alternativeReward is not null ? alternativeReward.AmountString : "1";

    public override SpriteSource? Icon => IsUnlocked && alternativeReward is not null ? alternativeReward.Icon : icon;

    public override void Grant()
    {
        if (!IsUnlocked)
            Game.GameInstanceController?.ManagersController.UnlockManager(managerType);
        else
            alternativeReward?.Grant();
    }
}
