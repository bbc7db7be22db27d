using Korvel.Agents.Model;

namespace Korvel.Combat.Weapons;

/// <summary>A weapon in a fighter's hands: its numbers, its model on the agent, and the damage it passes on.</summary>
public interface IWeapon : IWeaponBonusData
{
    WeaponConfig Config { get; }

    /// <summary>The model is shown on the agent.</summary>
    bool IsEquipped { get; }

    void Equip(IAgent agent);

    void Hide(IAgent agent);

    void Damage(IAgent target, float power);

    void SetTarget(SceneTransform? target);

    void SetMissed(bool isMissed);
}
