using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>
/// Recruits at once, for a base that has lost them all. It jumps the queue, and declining it does not make it rarer:
/// the player is shown when the next recruits come anyway.
/// </summary>
public sealed class SpawnRecruitsImmediatelyOffer : BaseOffer
{
    public LocalizableText rewardText = new();

    public override bool IsSpecial => true;

    public override OfferType OfferType => OfferType.SpawnRecruitsNow;

    public override string RewardText => rewardText.Localize();

    public override void GetReward()
    {
        base.GetReward();
        Game.CurrentCenter?.RecruitGenerator?.EnqueueVehicleArriving(null);
    }

    public override void Rejected() => Game.CurrentCenter?.BuffMechanic?.ShowNextSpawnTimer();
}
