namespace Korvel.Combat.Effects;

// Each class keeps a total of its own; a kind only says how readers apply it.

/// <summary>Raises the reward for a signed recruit.</summary>
public sealed class RecruitSignedRewardIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Shortens the repair of the mission transport.</summary>
public sealed class TransportRepairDurationReductionPercent(float value) : PercentDecreaseFloatEffect(value);

/// <summary>Shortens missions.</summary>
public sealed class MissionDurationReductionPercents(float value) : PercentDecreaseFloatEffect(value);

/// <summary>Raises the reward per killed enemy.</summary>
public sealed class EnemyKilledRewardIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises the weapon power bonus of recruits.</summary>
public sealed class RecruitsWeaponsDamageIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises the cash reward of finished missions.</summary>
public sealed class MissionCompletionCashRewardIncreasePercents(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises mission progress.</summary>
public sealed class MissionCompletionProgressIncreasePercents(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises the reward for a recruit's rank-up.</summary>
public sealed class RecruitLeveledUpRewardIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Points added to each new recruit's maximum health.</summary>
public sealed class NewRecruitsHealthIncreasePoints(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Raises what drills teach.</summary>
public sealed class DrillsEffectivenessIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Cash added to the center's hourly income.</summary>
public sealed class RegularIncomeIncreaseFlat(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Raises the hourly income.</summary>
public sealed class RegularIncomeIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Armour added to every sergeant.</summary>
public sealed class OfficersArmorIncreaseFlat(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Lowers the chance that a recruit deserts.</summary>
public sealed class DesertingChanceDecreasePercent(float value) : PercentDecreaseFloatEffect(value);

/// <summary>Raises the food that the snack machine gives.</summary>
public sealed class SnackMachineFoodIncreasePercents(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Minutes added to the time away that still counts.</summary>
public sealed class OfflineTimeIncreaseMinutes(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Seconds of the period in which nobody deserts.</summary>
public sealed class NoDesertionDurationIncreaseSeconds(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Shortens the work at an arsenal locker.</summary>
public sealed class SpeedupArsenalLockerInteraction(float value) : PercentDecreaseFloatEffect(value);

/// <summary>Raises the health that an infirmary bed restores.</summary>
public sealed class InfirmaryEffectivenessIncreasePercents(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises the joy that the boxing bag gives.</summary>
public sealed class BoxingBagJoyPercentIncrease(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Raises the comfort that the toilet gives.</summary>
public sealed class ToiletComfortIncreasePercent(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Lowers the comfort that drills cost.</summary>
public sealed class DrillsComfortPenaltyDecreasePercents(float value) : PercentDecreaseFloatEffect(value);

/// <summary>Raises the cash that a patron offers for watching an advertisement.</summary>
public sealed class AdsRewardIncreasePercents(float value) : PercentIncreaseFloatEffect(value);

/// <summary>Extra recruits per arrival.</summary>
public sealed class AdditionalRecruits(float value) : FlatIncreaseFloatEffect(value);

/// <summary>Recruits of an arrival that come with high stats.</summary>
public sealed class SpawnWithHighStatsRecruitsCount(float value) : FlatIncreaseFloatEffect(value);
