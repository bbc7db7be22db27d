/*
 * Wraps another weapon so that bonuses can be laid over its numbers. Model handling, targeting and
 * damage are forwarded, so the equipped state lives in the inner weapon alone. Subclasses must
 * supply the numbers declared abstract; the config and the area flag pass through unless
 * overridden.
 */
using Korvel.Agents.Model;

namespace Korvel.Combat.Weapons;

/// <summary>A weapon with bonuses on top: everything but the numbers goes to the weapon inside.</summary>
public abstract class WeaponDecorator(IWeapon decorated) : IWeapon
{
    protected readonly IWeapon decorated = decorated;

    public virtual WeaponConfig Config => decorated.Config;
    public virtual bool IsEquipped => decorated.IsEquipped;

    public virtual void Equip(IAgent agent) => decorated.Equip(agent);

    public virtual void Hide(IAgent agent) => decorated.Hide(agent);

    /// <summary>
    /// The power goes through as given; the wrapper's own Power is not added here.
    /// </summary>
    public virtual void Damage(IAgent target, float power) => decorated.Damage(target, power);

    public virtual void SetTarget(SceneTransform? target) => decorated.SetTarget(target);

    public virtual void SetMissed(bool isMissed) => decorated.SetMissed(isMissed);

    public abstract float Power { get; }
    public abstract float AttackTime { get; }
    public abstract float AttackRange { get; }
    public virtual bool IsAoE => decorated.IsAoE;
    public abstract float Area { get; }
    public abstract float Perception { get; }
}
