/*
 * Bundles the trained stats as one value so that effects can be summed over places and scaled by
 * time and share; each operator works stat by stat and returns a new value, leaving its operands
 * unchanged.
 */
namespace Korvel.Offline.Simulators;

/// <summary>The five stats a drill raises.</summary>
public struct TrainedStatsInfo(float maxHP, float currentHP, float speed, float power, float perception)
{
    public float MaxHP = maxHP;
    public float CurrentHP = currentHP;
    public float Speed = speed;
    public float Power = power;
    public float Perception = perception;

    public static TrainedStatsInfo operator +(TrainedStatsInfo a, TrainedStatsInfo b) =>
        new(
            a.MaxHP + b.MaxHP,
            a.CurrentHP + b.CurrentHP,
            a.Speed + b.Speed,
            a.Power + b.Power,
            a.Perception + b.Perception
        );

    public static TrainedStatsInfo operator -(TrainedStatsInfo a, TrainedStatsInfo b) =>
        new(
            a.MaxHP - b.MaxHP,
            a.CurrentHP - b.CurrentHP,
            a.Speed - b.Speed,
            a.Power - b.Power,
            a.Perception - b.Perception
        );

    public static TrainedStatsInfo operator *(TrainedStatsInfo a, float k) =>
        new(a.MaxHP * k, a.CurrentHP * k, a.Speed * k, a.Power * k, a.Perception * k);

    /// <summary>
    /// Dividing by zero does not throw for floats but gives infinity or NaN, which would spread
    /// into the recruits' stats; FacilityStatusData checks for a zero time before it divides.
    /// </summary>
    public static TrainedStatsInfo operator /(TrainedStatsInfo a, float k) =>
        new(a.MaxHP / k, a.CurrentHP / k, a.Speed / k, a.Power / k, a.Perception / k);
}
