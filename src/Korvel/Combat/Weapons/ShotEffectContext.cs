namespace Korvel.Combat.Weapons;

/// <summary>What a shot's effect is told: where it flies, whether it misses, and what to run when it hits.</summary>
public sealed class ShotEffectContext
{
    public SceneTransform? target;
    public Vector3? targetPosition;
    public bool isMissed;
    public Action? callback;

    public ShotEffectContext(SceneTransform target, bool isMissed, Action? callback, IWeapon? weapon)
    {
        this.target = target;
        this.isMissed = isMissed;
        this.callback = callback;
        Weapon = weapon;
    }

    public ShotEffectContext(Vector3 targetPosition, bool isMissed, Action? callback, IWeapon? weapon)
    {
        this.targetPosition = targetPosition;
        this.isMissed = isMissed;
        this.callback = callback;
        Weapon = weapon;
    }

    public IWeapon? Weapon { get; set; }
}
