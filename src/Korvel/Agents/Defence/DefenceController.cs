/*
 * Keeps an agent's health, armour and fitness to fight, writing the numbers through the agent's
 * stats editor. Kill, and ReceiveDamage once health is gone, go through Fall, which chooses
 * between death and knockout, has StopFighting tell the watchers and then cancels the current
 * task. Dispose also runs StopFighting, which notifies only if the agent was still able to fight;
 * PrepareToCombat makes a further fall possible.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Agents.Defence;

/// <summary>
/// An agent's health in a fight. Every hit costs at least 1 point. A fall kills enemies, and everyone but card
/// characters in the zombie event; the player's people elsewhere are knocked out with 1 point left.
/// </summary>
public sealed class DefenceController(BaseAgentController agent) : IDefenceController, IDisposable
{
    /// <summary>
    /// Equip and Disarm must share this key, or the bonus would outlast the armour.
    /// </summary>
    public const string BONUS_FROM_EQUIPPED_ARMOR = "bonus_from_equipped_armor";
    public const float FallFadeSeconds = 0.3f;

    private readonly HashSet<IAgent> attackers = [];
    private readonly ReactiveProperty<bool> isAlive = new(true);
    /// <summary>
    /// Turns false on death and knockout alike, whereas isAlive stays true through a knockout.
    /// ReceiveDamage and Kill check it, so a fallen agent takes no more hits.
    /// </summary>
    private readonly ReactiveProperty<bool> isAbleToFight = new(true);

    // Those waiting for this agent's fall, first come first. Each watch is its watcher's own and links itself in, so a
    // crowd chasing one agent makes no garbage, and leaving the line takes no search.
    private FallWatch? firstWatch;
    /// <summary>
    /// Null exactly when firstWatch is null, which means that nobody waits.
    /// </summary>
    private FallWatch? lastWatch;

    public ReadOnlyReactiveProperty<bool> IsAlive => isAlive;
    public ReadOnlyReactiveProperty<bool> IsAbleToFight => isAbleToFight;
    public int AttackersAmount => attackers.Count;
    public IArmor? ArmorEquipment { get; private set; }

    public float CurrentHealth => Stats.Health.Current;
    public float MaxHealth => Stats.Health.Value.Total;
    public float HealthRate => Stats.Health.Rate;

    private float Armor => Stats.Armor.Value.Total;
    private IReadOnlyAgentStats Stats => agent.Stats ?? throw new InvalidOperationException($"{agent} has no stats.");
    private IAgentStatsEditor Editor =>
        agent.StatsEditor ?? throw new InvalidOperationException($"{agent} has no stats.");

    public void Watch(FallWatch watch)
    {
        // A watch stands in one line at a time, so it first leaves its old one; watching the same
        // agent again moves it to the end.
        watch.line?.Leave(watch);
        (watch.line, watch.previous, watch.next) = (this, lastWatch, null);
        if (lastWatch is null)
            firstWatch = watch;
        else
            lastWatch.next = watch;
        lastWatch = watch;
    }

    public void Unwatch(FallWatch watch)
    {
        if (watch.line == this)
            Leave(watch);
    }

    public bool IsAttackedBy(IAgent attacker) => attackers.Contains(attacker);

    public void SetAttacker(IAgent target) => attackers.Add(target);

    /// <summary>Revives an agent that still has health; the argument is not needed.</summary>
    public void PrepareToCombat(IAgent _)
    {
        // Old attackers are forgotten even when the agent has no health left and stays down.
        attackers.Clear();
        if (CurrentHealth <= 0)
            return;
        isAlive.Value = true;
        isAbleToFight.Value = true;
    }

    public void ExitCombat() => Disarm();

    public float ArmorWithArmor(IArmor? armor) => Armor + (armor?.Armor ?? 0);

    public void Equip(IArmor armor)
    {
        ArmorEquipment = armor;
        // Replacing under one key keeps armour from stacking: a piece of 5 followed by one of 8
        // adds 8, not 13.
        Editor.ReplaceStatModifier(Stat.Armor, ModifierType.Term, armor.Armor, BONUS_FROM_EQUIPPED_ARMOR);
    }

    public void Disarm()
    {
        ArmorEquipment = null;
        Editor.RemoveStatModifier(Stat.Armor, BONUS_FROM_EQUIPPED_ARMOR);
    }

    /// <summary>
    /// With 4 armour, a hit of 10 costs 6 and a hit of 3 still costs 1. Damage that ignores armour
    /// skips this floor too.
    /// </summary>
    public float ArmorReduction(float damage) => Math.Max(damage - Armor, 1);

    public void ReceiveDamage(float damage, bool ignoreArmor)
    {
        if (!isAbleToFight.Value)
            return;
        if (!ignoreArmor)
            damage = ArmorReduction(damage);

        var before = CurrentHealth;
        Editor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -damage);
        var after = CurrentHealth;
        if (after <= 0)
        {
            // Published before Fall, while the agent's task and watchers are still in place.
            SendDieMessage();
            Fall();
        }
        agent.RaiseStatChanged(new AIStatChange(Stat.CurrentHp, before, after));
    }

    public void Kill()
    {
        if (!isAbleToFight.Value)
            return;
        // Read before Fall, which may add the knockout point, so that only the earlier health is
        // taken off.
        var hp = CurrentHealth;
        Fall();
        Editor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -hp);
    }

    /// <summary>
    /// Restores health only; a fallen agent stays unable to fight until PrepareToCombat.
    /// </summary>
    public void Heal()
    {
        var before = CurrentHealth;
        var total = MaxHealth;
        Editor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, total - before);
        agent.RaiseStatChanged(new AIStatChange(Stat.CurrentHp, before, total));
    }

    public void Heal(float healValue)
    {
        var before = CurrentHealth;
        Editor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, healValue);
        agent.RaiseStatChanged(new AIStatChange(Stat.CurrentHp, before, CurrentHealth));
    }

    public void Dispose()
    {
        isAlive.Value = false;
        StopFighting();
        agent.AgentStatusEffect?.HealthBar.Disable();
    }

    private void Fall()
    {
        AnimationCommandBuffer.Instance?.PlayState(
            agent.AnimationDriver,
            AnimHashes.DeathState,
            false,
            FallFadeSeconds
        );
        var inZombieEvent = Game.CurrentCenter?.CenterType == CenterType.ZombieEvent;
        if (!agent.AgentType.IsAlly() || (inZombieEvent && !agent.IsSpecial))
        {
            agent.AgentStatusEffect?.HealthBar.Disable();
            isAlive.Value = false;
        }
        else
        {
            // The point left matters later: PrepareToCombat revives only an agent whose health is
            // above 0.
            Editor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, 1);
            agent.RaiseStatChanged(new AIStatChange(Stat.CurrentHp, 0, 1));
        }
        StopFighting();
        // Comes after isAbleToFight has turned false, because canceling can make the brain ask its
        // sources for the next task at once.
        agent.Brain?.CurrentTask?.Cancel();
    }

    /// <summary>The watchers hear it in the order in which they began to watch, each once.</summary>
    private void StopFighting()
    {
        var fell = isAbleToFight.Value;
        isAbleToFight.Value = false;
        if (!fell)
            return;
        while (firstWatch is { } watch)
        {
            // Unlinked before the call, so that Fell is free to put the same watch in another
            // agent's line. The loop reads the head afresh each round.
            Leave(watch);
            watch.Watcher.Fell();
        }
    }

    /// <summary>
    /// The watch must be in this line. Taking B out of A, B, C joins A to C; a missing neighbour
    /// means that the line's own end moves instead. Clearing the links makes a later Unwatch do
    /// nothing.
    /// </summary>
    private void Leave(FallWatch watch)
    {
        if (watch.previous is null)
            firstWatch = watch.next;
        else
            watch.previous.next = watch.next;
        if (watch.next is null)
            lastWatch = watch.previous;
        else
            watch.next.previous = watch.previous;
        (watch.line, watch.previous, watch.next) = (null, null, null);
    }

    /// <summary>Only recruits and sergeants come back through reincarnation, and no card character.</summary>
    private void SendDieMessage()
    {
        if (agent.IsSpecial || agent.AgentType is not (AgentType.Recruit or AgentType.Sergeant))
            return;
        Game.MessageBroker?.Publish(new OnDieMessage(agent));
    }
}
