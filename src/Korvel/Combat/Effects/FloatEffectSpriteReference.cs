/*
 * Ties an effect class to its icon through a small reference class, so that one list can hold
 * entries for many effect types. EffectsIconsConfig builds its lookup from Key and _sprite, and
 * its Populate finds the concrete reference classes by reflection and creates the missing ones.
 * For that, a reference class must be neither abstract nor generic and needs a parameterless
 * constructor.
 */
using Korvel.Core.Texts;

namespace Korvel.Combat.Effects;

/// <summary>An effect class and its icon.</summary>
public abstract class FloatEffectSpriteReference
{
    /// <summary>
    /// May be null, as it is in an entry that Populate has just added; GetSprite then returns the
    /// placeholder.
    /// </summary>
    public Sprite? _sprite;

    /// <summary>
    /// Compared with the exact runtime type of an effect, so this default, an abstract class,
    /// matches none; the generic subclass supplies a usable key. When two entries share a key, the
    /// later one in the list wins.
    /// </summary>
    public virtual Type Key { get; } = typeof(FloatEffect);

    /// <summary>The label of the entry in the authoring views.</summary>
    public virtual string NameInInspector => "";
}

/// <summary>
/// Being abstract and generic, it is passed over by Populate, which creates its closed subclasses
/// instead.
/// </summary>
public abstract class FloatEffectSpriteReference<T> : FloatEffectSpriteReference
    where T : FloatEffect
{
    public override Type Key => typeof(T);

    public override string NameInInspector => typeof(T).Name.ToSentenceCase();
}

/// <summary>
/// The body stays empty because the type argument alone sets Key and the label. Populate recognises
/// listed entries by their reference class, not by Key.
/// </summary>
public sealed class RecruitSignedRewardIncreasePercentSpriteReference
    : FloatEffectSpriteReference<RecruitSignedRewardIncreasePercent>;

public sealed class TransportRepairDurationReductionPercentSpriteReference
    : FloatEffectSpriteReference<TransportRepairDurationReductionPercent>;

public sealed class MissionDurationReductionPercentsSpriteReference
    : FloatEffectSpriteReference<MissionDurationReductionPercents>;

public sealed class EnemyKilledRewardIncreasePercentSpriteReference
    : FloatEffectSpriteReference<EnemyKilledRewardIncreasePercent>;

public sealed class MissionCompletionCashRewardIncreasePercentsSpriteReference
    : FloatEffectSpriteReference<MissionCompletionCashRewardIncreasePercents>;

public sealed class RecruitLeveledUpRewardIncreasePercentSpriteReference
    : FloatEffectSpriteReference<RecruitLeveledUpRewardIncreasePercent>;

public sealed class NewRecruitsHealthIncreasePointsSpriteReference
    : FloatEffectSpriteReference<NewRecruitsHealthIncreasePoints>;

public sealed class DrillsEffectivenessIncreasePercentSpriteReference
    : FloatEffectSpriteReference<DrillsEffectivenessIncreasePercent>;

public sealed class RegularIncomeIncreaseFlatSpriteReference : FloatEffectSpriteReference<RegularIncomeIncreaseFlat>;

public sealed class OfficersArmorIncreaseFlatSpriteReference : FloatEffectSpriteReference<OfficersArmorIncreaseFlat>;

public sealed class DesertingChanceDecreasePercentSpriteReference
    : FloatEffectSpriteReference<DesertingChanceDecreasePercent>;

public sealed class SnackMachineFoodIncreasePercentsSpriteReference
    : FloatEffectSpriteReference<SnackMachineFoodIncreasePercents>;

public sealed class OfflineTimeIncreaseMinutesSpriteReference : FloatEffectSpriteReference<OfflineTimeIncreaseMinutes>;

public sealed class InfirmaryEffectivenessIncreasePercentsSpriteReference
    : FloatEffectSpriteReference<InfirmaryEffectivenessIncreasePercents>;

public sealed class BoxingBagJoyPercentIncreaseSpriteReference
    : FloatEffectSpriteReference<BoxingBagJoyPercentIncrease>;

public sealed class ToiletComfortIncreasePercentSpriteReference
    : FloatEffectSpriteReference<ToiletComfortIncreasePercent>;

public sealed class DrillsComfortPenaltyDecreasePercentsSpriteReference
    : FloatEffectSpriteReference<DrillsComfortPenaltyDecreasePercents>;

public sealed class AdsRewardIncreasePercentsSpriteReference : FloatEffectSpriteReference<AdsRewardIncreasePercents>;
