using Korvel.Agents.Model;

namespace Korvel.Agents.Defence;

/// <summary>An agent's health in a fight: damage, falling, armour and healing.</summary>
public interface IDefenceController
{
    ReadOnlyReactiveProperty<bool> IsAlive { get; }
    ReadOnlyReactiveProperty<bool> IsAbleToFight { get; }
    int AttackersAmount { get; }

    /// <summary>
    /// Tells the watcher once, after the observers of <see cref="IsAbleToFight"/>, that the agent can fight no more;
    /// unlike a subscription, watching again and again makes no garbage.
    /// </summary>
    void Watch(IFallWatcher watcher);

    void Unwatch(IFallWatcher watcher);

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

/// <summary>Hears the fall of an agent that it watches through <see cref="IDefenceController.Watch"/>.</summary>
public interface IFallWatcher
{
    void Fell();
}
