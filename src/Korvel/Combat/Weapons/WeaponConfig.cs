using Korvel.Services.Localizations;
using Korvel.Services.Sources;

namespace Korvel.Combat.Weapons;

/// <summary>A kind of weapon: its combat numbers, its animation states and the model shown in the hand.</summary>
public sealed class WeaponConfig : AuthoredAsset
{
    public LocalizableText WeaponName = new();
    public float power = 10;

    /// <summary>Seconds from the start of an attack to the reload.</summary>
    public float minAttackTime;

    /// <summary>Seconds of reload.</summary>
    public float cooldownTime;

    public float attackRange = 100;
    public float perception;
    public bool isAoE;
    public float area;

    /// <summary>Replace the agent's walk and run while the weapon is shown.</summary>
    public int walkState;
    public int runState;

    public int attackState;
    public int reloadState;
    public int strafeState;
    public SceneObjectSource weaponPrefab = new();
    public Sprite? icon;

    public float AttackTime => minAttackTime + cooldownTime;

    public Weapon CreateWeapon() => new(this);
}
