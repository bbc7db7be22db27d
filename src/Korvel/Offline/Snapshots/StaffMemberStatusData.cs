/*
 * Holds one staff member's combat figures and changes the HP by damage and healing, both of which
 * leave a member marked as not alive untouched.
 */
namespace Korvel.Offline.Snapshots;

/// <summary>A sergeant, sentinel or mechanic as the time away changes them.</summary>
public sealed class StaffMemberStatusData : IDamagable
{
    public float Power { get; set; }
    public float Accuracy { get; set; }
    public float AttackTime { get; set; }
    public float CurrentHP { get; set; }
    public float MaxHP { get; set; }
    public float Armor { get; set; }
    public float Perception { get; set; }
    public bool IsAlive { get; set; } = true;
    public bool IsSpecial { get; set; }

    /// <summary>
    /// Stops at 1 HP and leaves IsAlive alone: 30 HP less 50 damage gives 1.
    /// </summary>
    public void TakeDamage(float damage)
    {
        if (IsAlive)
            CurrentHP = MathF.Max(CurrentHP - damage, 1);
    }

    public void Heal(float heal)
    {
        if (IsAlive)
            CurrentHP = MathF.Min(CurrentHP + heal, MaxHP);
    }
}
