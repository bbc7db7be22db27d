using System.Globalization;
using Korvel.Combat.Buffs;
using Korvel.Services.Localizations;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>Time on the base's drills boost; less likely the more of it is still running.</summary>
public sealed class TrainingBuffOffer : BaseOffer
{
    /// <summary>A boost as the offer describes it.</summary>
    public readonly record struct TrainingBuffData(float duration, float modifier);

    public float correctionCoeff;
    public float durationInMinutes = 60;

    /// <summary>What the boost adds to drills when the base's buff mechanic has none of its own.</summary>
    public float trainingPercentModifier = 50;
    public LocalizableText rewardText = new();

    public override OfferType OfferType => OfferType.TrainingBuff;

    /// <summary>The boost that accepting starts or extends, at the percent the base's mechanic applies.</summary>
    public TrainingBuffData Buff =>
        new(durationInMinutes, Game.CurrentCenter?.BuffMechanic?.TrainingPercentModifier ?? trainingPercentModifier);

    public override string RewardText =>
        WithValue(rewardText, string.Format(CultureInfo.InvariantCulture, "{0}%", Buff.modifier));

    public override void GetReward()
    {
        base.GetReward();
        Game.CurrentCenter?.BuffMechanic?.AddTrainingBuff(durationInMinutes);
    }

    protected override float CalculateCorrection() =>
        Game.CurrentCenter?.BuffMechanic is { TrainingBuffTimer: { State: SimpleTimerState.Active } timer }
            ? correctionCoeff * (float)timer.TimeLeft().TotalSeconds
            : 0;
}
