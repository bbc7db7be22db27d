using System.Globalization;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>Extra recruits on the next arrival; the more beds stand empty, the likelier.</summary>
public sealed class RecruitSpawnBuffOffer : BaseOffer
{
    public float correctionCoeff;
    public int fillCoeff;
    public int additionalRecruits = 3;
    public LocalizableText rewardText = new();

    public override OfferType OfferType => OfferType.BuffNextRecruitSpawn;

    public override string RewardText =>
        WithValue(rewardText, additionalRecruits.ToString(CultureInfo.InvariantCulture));

    public override void GetReward()
    {
        base.GetReward();
        Game.CurrentCenter?.BuffMechanic?.AddNextRecruitSpawnBuff(additionalRecruits);
    }

    protected override float CalculateCorrection() => BedsCorrection(correctionCoeff, fillCoeff);

    /// <summary>
    /// Grows with the share of empty beds; a base that has no bed yet adds nothing, rather than dividing by none.
    /// </summary>
    internal static float BedsCorrection(float coeff, int fill)
    {
        var fellowship = Game.CurrentCenter?.RecruitFellowship;
        var total = fellowship?.TotalBedsCount ?? 0;
        return total == 0 ? 0 : coeff * (Percent(fellowship!.FreeBedsCount.CurrentValue, total) - 100 + fill);
    }
}
