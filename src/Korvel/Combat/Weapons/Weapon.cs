/*
 * Turns a config into a weapon an agent can hold: the numbers come straight from the config, while
 * Equip and Hide manage the model. Equip keeps the slot and the behaviour found on the model;
 * Damage, SetTarget and SetMissed go to that behaviour and do nothing while there is none. Hide
 * drops both, after which the weapon can be equipped again.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Model;

namespace Korvel.Combat.Weapons;

/// <summary>One weapon made from a config: shows its model on an agent and passes damage to the model's behaviour.</summary>
public class Weapon(WeaponConfig config) : IWeapon
{
    private readonly WeaponConfig config = config;
    protected Slot? slot;
    protected WeaponBehaviour? weaponBehaviour;

    public virtual WeaponConfig Config => config;

    public virtual bool IsEquipped { get; private set; }

    public virtual void Equip(IAgent agent)
    {
        // The agent is not compared, so an equipped weapon must be hidden before another agent can
        // take it.
        if (IsEquipped)
            return;
        if (agent.EquipmentController?.Equip(config.weaponPrefab) is not { } item)
            return;

        slot = agent.EquipmentController.GetSlot(item.SlotType);
        // The root is searched before the children. With no behaviour on either, the weapon still
        // counts as equipped, but Damage has no effect.
        weaponBehaviour = item.SceneObject.Get<WeaponBehaviour>() ?? item.SceneObject.GetInChildren<WeaponBehaviour>();
        weaponBehaviour?.OnEquipped(agent);
        IsEquipped = true;
        agent.MovementStats?.SetAnimations(config.walkState, config.runState);
    }

    public virtual void Hide(IAgent agent)
    {
        // The behaviour forgets its holder before the model is released; otherwise, once enabled
        // again, it could subscribe to the old agent.
        weaponBehaviour?.OnHidden();
        weaponBehaviour = null;
        if (slot is { } held)
            agent.EquipmentController?.DisarmAndRelease(held.slotType);
        slot = null;
        IsEquipped = false;
        agent.MovementStats?.ResetAnimations();
    }

    public virtual void Damage(IAgent target, float power)
    {
        if (IsEquipped && weaponBehaviour is { } behaviour)
            behaviour.Damage(target, power);
    }

    public virtual void SetTarget(SceneTransform? target)
    {
        if (weaponBehaviour is { } behaviour)
            behaviour.Target = target;
    }

    public virtual void SetMissed(bool isMissed)
    {
        if (weaponBehaviour is { } behaviour)
            behaviour.IsMissed = isMissed;
    }

    public virtual float Power => config.power;
    /// <summary>
    /// With an attack of 0.5 and a cooldown of 1.5 the cycle is 2 seconds.
    /// </summary>
    public virtual float AttackTime => config.minAttackTime + config.cooldownTime;
    public virtual float AttackRange => config.attackRange;
    public virtual bool IsAoE => config.isAoE;
    public virtual float Area => config.area;
    public virtual float Perception => config.perception;
}
