using Korvel.Agents.Model;

namespace Korvel.Agents.Defence;

/// <summary>An agent's health in a fight: damage, falling, armour and healing.</summary>
public interface IDefenceController
{
    ReadOnlyReactiveProperty<bool> IsAlive { get; }
    ReadOnlyReactiveProperty<bool> IsAbleToFight { get; }
    int AttackersAmount { get; }

    /// <summary>
    /// Tells the watch's watcher once, after the observers of <see cref="IsAbleToFight"/>, that the agent can fight no
    /// more; unlike a subscription, watching again and again, by however many, makes no garbage.
    /// </summary>
    void Watch(FallWatch watch);

    void Unwatch(FallWatch watch);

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

/// <summary>
/// A watcher's place in the line of those waiting for one agent's fall. The watcher makes it once and it stands in one
/// line at a time: watching another agent leaves the line it was in.
/// </summary>
public sealed class FallWatch(IFallWatcher watcher)
{
    public IFallWatcher Watcher { get; } = watcher;

    internal DefenceController? line;
    internal FallWatch? previous;
    internal FallWatch? next;

    public bool IsWatching => line is not null;
}
