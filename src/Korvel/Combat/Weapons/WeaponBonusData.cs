/*
 * Adds weapon numbers field by field, from another sum or straight from a config, and divides the
 * total by a count to give an average. The flag is combined with AND, so a sum started from the
 * default value stays false whatever is added.
 */
namespace Korvel.Combat.Weapons;

/// <summary>Weapon numbers that can be summed and averaged; the area flag holds only when it holds for all.</summary>
public readonly record struct WeaponBonusData(
    float Power,
    float AttackTime,
    float AttackRange,
    bool IsAoE,
    float Area,
    float Perception
) : IWeaponBonusData
{
    public static WeaponBonusData operator +(WeaponBonusData a, WeaponBonusData b) =>
        new(
            a.Power + b.Power,
            a.AttackTime + b.AttackTime,
            a.AttackRange + b.AttackRange,
            a.IsAoE && b.IsAoE,
            a.Area + b.Area,
            a.Perception + b.Perception
        );

    /// <summary>
    /// Both parts of the attack cycle are added: 1 plus a config of 0.5 and 1.5 gives 3.
    /// </summary>
    public static WeaponBonusData operator +(WeaponBonusData a, WeaponConfig config) =>
        new(
            a.Power + config.power,
            a.AttackTime + config.minAttackTime + config.cooldownTime,
            a.AttackRange + config.attackRange,
            a.IsAoE && config.isAoE,
            a.Area + config.area,
            a.Perception + config.perception
        );

    /// <summary>
    /// The flag passes unchanged. A zero divisor does not throw but gives infinity or NaN, so check
    /// the count first.
    /// </summary>
    public static WeaponBonusData operator /(WeaponBonusData a, float n) =>
        new(a.Power / n, a.AttackTime / n, a.AttackRange / n, a.IsAoE, a.Area / n, a.Perception / n);
}
