/*
 * Offers cash scaled to the base's hourly figures. PatronMechanic calls CalculateReward as the
 * offer goes on show, and RewardText and GetReward then share the stored Reward. Weight depends on
 * the cash held at the moment it is read.
 */
using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>
/// Cash worth a share of a day of the base's running figures. The emptier the safe, the likelier; a nearly broke base
/// always gets a fair chance of it.
/// </summary>
public sealed class MoneyOffer : BaseOffer, ICalculatableReward
{
    public const int HOURS_IN_DAY = 24;

    public float correctionCoeff;
    public int fillCoeff;
    public int _minimalMoneyThreshold = 5000;
    public float _minimalWeight = 400;
    public float rewardIncomeModifier = 0.2f;
    public float maxRandom = 0.2f;
    public LocalizableText rewardText = new();

    public int Reward { get; private set; }

    public override OfferType OfferType => OfferType.Money;

    public override float Weight
    {
        get
        {
            var weight = base.Weight;
            // The bound is inclusive and ignores fractions, so 5000.9 still counts as 5000. The
            // floor only lifts a low weight; a higher one stands.
            if ((int)Cash <= _minimalMoneyThreshold)
                weight = MathF.Max(weight, _minimalWeight);
            return StoreWeight(weight);
        }
    }

    public override string RewardText => WithValue(rewardText, Reward.ToString(CultureInfo.InvariantCulture));

    public void CalculateReward()
    {
        var income = Game.CurrentCenter?.IncomeController;
        var daily =
            ((income?.TotalIncomePerHour.CurrentValue ?? 0) + (income?.TotalSalariesPerHour.CurrentValue ?? 0))
            * HOURS_IN_DAY;
        // With hourly figures summing to 1000 and the default settings, a day is 24000, its share
        // 4800, and the random factor raises that to at most 5760.
        var amount = (int)(rewardIncomeModifier * daily * (Rng.Range(0f, maxRandom) + 1));
        var percent = ServicesRegistry
            .Get<IActiveEffectsController>()
            ?.GetEffect<AdsRewardIncreasePercents>()
            .TotalReactive.CurrentValue
            ?? 0;
        // With no effects service the percent is 0 and the amount passes through unchanged.
        Reward = (int)((percent / 100 + 1) * amount);
    }

    public override void GetReward()
    {
        base.GetReward();
        Game.CurrentCenter?.MoneyController.AddMoney(Reward);
    }

    /// <summary>
    /// With a coefficient of 2 and a fill of 100, a safe 25 percent full gives 150.
    /// </summary>
    protected override float CalculateCorrection() =>
        correctionCoeff * (fillCoeff - Percent(Cash, Game.CurrentCenter?.MoneyController.MaxMoney.CurrentValue ?? 0));

    private static float Cash => Game.CurrentCenter?.MoneyController.Money.CurrentValue ?? 0;
}
