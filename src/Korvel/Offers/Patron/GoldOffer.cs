/*
 * Offers gold in an amount fixed when PatronMechanic puts the offer on show and calls
 * CalculateReward. RewardText and GetReward both read that stored Reward, so the sum announced is
 * the sum paid.
 */
using System.Globalization;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>A handful of gold; the less the player holds, the likelier.</summary>
public sealed class GoldOffer : BaseOffer, ICalculatableReward
{
    public float correctionCoeff;
    public int fillCoeff;
    public int minRandom = 100;
    public int maxRandom = 250;
    public LocalizableText rewardText = new();

    public int Reward { get; private set; }

    public override OfferType OfferType => OfferType.Gold;

    public override string RewardText => WithValue(rewardText, Reward.ToString(CultureInfo.InvariantCulture));

    /// <summary>The upper bound is never reached.</summary>
    public void CalculateReward() => Reward = Rng.Range(minRandom, maxRandom);

    public override void GetReward()
    {
        base.GetReward();
        Game.GoldController.AddGold(Reward, realMoney: false, -1);
    }

    /// <summary>
    /// Falls as gold grows: with a coefficient of 2 and a fill of 100, holding 30 gives 140 and
    /// holding 150 gives -100.
    /// </summary>
    protected override float CalculateCorrection() =>
        correctionCoeff * (fillCoeff - (Game.HasGoldController ? Game.GoldController.GoldLeft : 0));
}
