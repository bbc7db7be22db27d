/*
 * Each config turns its authored number into a new effect of one class, which the inherited Apply
 * adds to the active effects, where totals are kept per effect class. The number is passed on
 * unscaled, so fifteen percent is authored as 15, not 0.15.
 */
namespace Korvel.Combat.Effects;

public sealed class AdditionalRecruitsEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new AdditionalRecruits(_value);
}

public sealed class MissionProgressIncreaseEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new MissionCompletionProgressIncreasePercents(_value);
}

public sealed class NoDesertionDurationIncreaseEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new NoDesertionDurationIncreaseSeconds(_value);
}

public sealed class OfflineTimeIncreaseMinutesEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new OfflineTimeIncreaseMinutes(_value);
}

public sealed class RecruitsWeaponsDamageIncreaseEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new RecruitsWeaponsDamageIncreasePercent(_value);
}

public sealed class RegularIncomeIncreaseEffectConfig : ValueEffectConfig
{
    /// <summary>
    /// With 15 authored, and no other effect of this class, consumers multiply by 1 + 15 / 100 =
    /// 1.15.
    /// </summary>
    public override FloatEffect CreateEffect() => new RegularIncomeIncreasePercent(_value);
}

public sealed class SpawnWithHighStatsRecruitsCountEffectConfig : ValueEffectConfig
{
    public override FloatEffect CreateEffect() => new SpawnWithHighStatsRecruitsCount(_value);
}

public sealed class SpeedupArsenalLockerEffectConfig : ValueEffectConfig
{
    /// <summary>
    /// A reduction is authored as a positive number: 20 leaves 1 − 20 / 100 = 0.8 of the base.
    /// </summary>
    public override FloatEffect CreateEffect() => new SpeedupArsenalLockerInteraction(_value);
}
