using Korvel.Agents.Model;

namespace Korvel.Agents.Defence;

/// <summary>An agent's health in a fight: damage, falling, armour and healing.</summary>
public interface IDefenceController
{
    ReadOnlyReactiveProperty<bool> IsAlive { get; }
    ReadOnlyReactiveProperty<bool> IsAbleToFight { get; }
    int AttackersAmount { get; }

    bool IsAttackedBy(IAgent agent);

    IArmor? ArmorEquipment { get; }

    void PrepareToCombat(IAgent agent);

    void ExitCombat();

    void SetAttacker(IAgent target);

    void ReceiveDamage(float damage, bool ignoreArmor);

    void Kill();

    float ArmorWithArmor(IArmor? armor);

    void Equip(IArmor armor);

    void Disarm();

    void Heal();

    void Heal(float healValue);
}
