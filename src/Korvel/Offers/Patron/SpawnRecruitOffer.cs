using System.Globalization;
using Korvel.Recruits.Arrival;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>A vehicle with a recruit or a few, while a bed is free; the more beds stand empty, the likelier.</summary>
public sealed class SpawnRecruitOffer : BaseOffer
{
    public float _correctionCoeff;
    public int _fillCoeff;
    public int _maxRecruitsToSpawn = 1;
    public LocalizableText _rewardText = new();

    public override OfferType OfferType => OfferType.SpawnRecruit;

    public override string RewardText =>
        WithValue(_rewardText, _maxRecruitsToSpawn.ToString(CultureInfo.InvariantCulture));

    public override void GetReward()
    {
        base.GetReward();
        if (Game.CurrentCenter is { RecruitGenerator: { FreeBedsCount: > 0 } generator })
            generator.EnqueueVehicleArriving(new RecruitVehicleContext(_maxRecruitsToSpawn, UseBuff: false));
    }

    protected override float CalculateCorrection() =>
        RecruitSpawnBuffOffer.BedsCorrection(_correctionCoeff, _fillCoeff);
}
