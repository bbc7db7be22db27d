/*
 * Binds card ids to effect classes for cards whose strength grows linearly with level. The classes
 * hold no state of their own: the start value and the step per level sit in fields inherited from
 * FloatCardConfig. Its CardEffects computes a value for each level from 0 to LevelData.MaxLevel
 * inclusive and passes it to the subclass's Create, which wraps it in a new effect. Nothing here
 * scales, rounds or clamps that value, so it must be authored in the unit the effect class
 * expects.
 */
using Korvel.Combat.Effects;

namespace Korvel.Economy.Cards;

// The eighteen directive cards: each fixes its card id and the effect class it builds.

public sealed class AdditionalEducationCardConfig : FloatCardConfig<RecruitLeveledUpRewardIncreasePercent>
{
    /// <summary>
    /// Set by hand in each class, and the compiler does not notice two configs returning the same
    /// id, so a class copied for a new card needs this changed too.
    /// </summary>
    public override CardId CardId => CardId.AdditionalEducation;

    /// <summary>
    /// CardEffects calls this once per level on each enumeration, so a second enumeration makes new
    /// objects. With a start of 10 and a step of 2.5, index 0 gives 10 and index 4 gives 20.
    /// </summary>
    public override RecruitLeveledUpRewardIncreasePercent Create(float value) => new(value);
}

/// <summary>
/// The type argument also supplies the label for tools: this one reads "Boxing bag joy percent
/// increase", so renaming the effect class changes that text.
/// </summary>
public sealed class KorvelKungFuCardConfig : FloatCardConfig<BoxingBagJoyPercentIncrease>
{
    public override CardId CardId => CardId.KorvelKungFu;

    public override BoxingBagJoyPercentIncrease Create(float value) => new(value);
}

public sealed class KorvelSocksCardConfig : FloatCardConfig<DrillsComfortPenaltyDecreasePercents>
{
    public override CardId CardId => CardId.KorvelSocks;

    public override DrillsComfortPenaltyDecreasePercents Create(float value) => new(value);
}

public sealed class BattleTrophiesCardConfig : FloatCardConfig<MissionCompletionCashRewardIncreasePercents>
{
    public override CardId CardId => CardId.BattleTrophies;

    public override MissionCompletionCashRewardIncreasePercents Create(float value) => new(value);
}

public sealed class BountyHuntCardConfig : FloatCardConfig<EnemyKilledRewardIncreasePercent>
{
    public override CardId CardId => CardId.BountyHunt;

    public override EnemyKilledRewardIncreasePercent Create(float value) => new(value);
}

public sealed class CalmingTeaCardConfig : FloatCardConfig<DesertingChanceDecreasePercent>
{
    public override CardId CardId => CardId.CalmingTea;

    /// <summary>
    /// The value keeps the sign it was authored with; the decrease is not turned negative here.
    /// </summary>
    public override DesertingChanceDecreasePercent Create(float value) => new(value);
}

public sealed class ClarifiersOfInstructionsCardConfig : FloatCardConfig<DrillsEffectivenessIncreasePercent>
{
    public override CardId CardId => CardId.ClarifiersOfInstructions;

    public override DrillsEffectivenessIncreasePercent Create(float value) => new(value);
}

public sealed class FieldMedicineCardConfig : FloatCardConfig<InfirmaryEffectivenessIncreasePercents>
{
    public override CardId CardId => CardId.FieldMedicine;

    public override InfirmaryEffectivenessIncreasePercents Create(float value) => new(value);
}

public sealed class ForcedEnginesCardConfig : FloatCardConfig<MissionDurationReductionPercents>
{
    public override CardId CardId => CardId.ForcedEngines;

    public override MissionDurationReductionPercents Create(float value) => new(value);
}

public sealed class FrontalArmorCardConfig : FloatCardConfig<OfficersArmorIncreaseFlat>
{
    public override CardId CardId => CardId.FrontalArmor;

    public override OfficersArmorIncreaseFlat Create(float value) => new(value);
}

public sealed class GreySchemesCardConfig : FloatCardConfig<AdsRewardIncreasePercents>
{
    public override CardId CardId => CardId.GreySchemes;

    public override AdsRewardIncreasePercents Create(float value) => new(value);
}

public sealed class IronDisciplineCardConfig : FloatCardConfig<OfflineTimeIncreaseMinutes>
{
    public override CardId CardId => CardId.IronDiscipline;

    /// <summary>
    /// Fractions pass through: a start of 30 and a step of 7.5 give 37.5 at index 1.
    /// </summary>
    public override OfflineTimeIncreaseMinutes Create(float value) => new(value);
}

public sealed class NutritionalBarsCardConfig : FloatCardConfig<SnackMachineFoodIncreasePercents>
{
    public override CardId CardId => CardId.NutritionalBars;

    public override SnackMachineFoodIncreasePercents Create(float value) => new(value);
}

public sealed class PreciousPaperStocksCardConfig : FloatCardConfig<ToiletComfortIncreasePercent>
{
    public override CardId CardId => CardId.PreciousPaperStocks;

    public override ToiletComfortIncreasePercent Create(float value) => new(value);
}

public sealed class QuickenRepairCardConfig : FloatCardConfig<TransportRepairDurationReductionPercent>
{
    public override CardId CardId => CardId.QuickenRepair;

    public override TransportRepairDurationReductionPercent Create(float value) => new(value);
}

public sealed class SecretPatronsCardConfig : FloatCardConfig<RegularIncomeIncreaseFlat>
{
    public override CardId CardId => CardId.SecretPatrons;

    public override RegularIncomeIncreaseFlat Create(float value) => new(value);
}

public sealed class StrictSelectionCardConfig : FloatCardConfig<NewRecruitsHealthIncreasePoints>
{
    public override CardId CardId => CardId.StrictSelection;

    public override NewRecruitsHealthIncreasePoints Create(float value) => new(value);
}

public sealed class ThriftyVolunteersCardConfig : FloatCardConfig<RecruitSignedRewardIncreasePercent>
{
    public override CardId CardId => CardId.ThriftyVolunteers;

    /// <summary>
    /// The return type must match the base's type argument, so moving a card to another effect
    /// means changing both.
    /// </summary>
    public override RecruitSignedRewardIncreasePercent Create(float value) => new(value);
}
