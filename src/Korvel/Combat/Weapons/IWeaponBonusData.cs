namespace Korvel.Combat.Weapons;

/// <summary>The combat numbers a weapon adds to whoever holds it.</summary>
public interface IWeaponBonusData
{
    float Power { get; }

    /// <summary>Seconds of a whole attack cycle: the attack and the reload.</summary>
    float AttackTime { get; }

    float AttackRange { get; }

    /// <summary>Kept and summed, never used by a fight.</summary>
    bool IsAoE { get; }

    float Area { get; }

    float Perception { get; }
}
