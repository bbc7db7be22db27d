/*
 * Runs an enemy's attack on a tower as a sequence of states and hands the enemy over to an
 * EnemyCombatTask afterwards. DefenseTowerController creates the task and offers it to the enemy's
 * brain; a refused offer has to be ended with Drop, since the constructor already subscribes to
 * the tower's alive flag. Once started, the task ends in one of three ways: the sequence
 * completes, the tower falls, or the task is cancelled. The first two go through SwitchToCombat,
 * and a cancel does not.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Enemies;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Combat.Penetration;
using Korvel.Combat.Weapons;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// An enemy that came in by a guarded fence runs to the tower and attacks it until it falls, then fights on as usual;
/// the tower's gun shoots back at it meanwhile.
/// </summary>
public sealed class DefenseTowerDestroyTask : AgentTask
{
    private readonly DefenseTowerBehaviour _tower;
    private readonly EnemyPenetrationInfo _penetrationInfo;
    private readonly CombatInstance? _combatInstance;
    private readonly WeaponConfig? _towerWeapon;
    /// <summary>
    /// Noted in OnStart before the tower weapon replaces it, so that SwitchToCombat can give it
    /// back.
    /// </summary>
    private WeaponConfig? _ownWeapon;
    private IDisposable? _aliveSubscription;
    private SequenceSSM? _machine;

    public DefenseTowerDestroyTask(
        DefenseTowerBehaviour tower,
        EnemyPenetrationInfo penetrationInfo,
        ReadOnlyReactiveProperty<bool> isTowerAlive,
        WeaponConfig? towerWeapon
    )
    {
        (_tower, _penetrationInfo, _towerWeapon) = (tower, penetrationInfo, towerWeapon);
        _combatInstance = Game.CurrentCenter?.CombatController?.CombatInstance;
        // Calls OnTowerAlive at once with the current value, which has no effect because the task
        // is not running yet.
        _aliveSubscription = isTowerAlive.Subscribe(this, static (alive, task) => task.OnTowerAlive(alive));
    }

    public override IAgentStatusProvider StatusProvider =>
        (IAgentStatusProvider?)_machine ?? EmptyStatusProvider.Instance;

    public override int Priority => Priorities.EnemyTowerDestroyTask;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.EnemyTowerDestroyTask;

    /// <summary>An offer the brain turned down stops watching the tower.</summary>
    public void Drop()
    {
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
    }

    protected override void OnStart()
    {
        var agent = Agent ?? throw new InvalidOperationException("A tower attack was started for nobody.");
        _ownWeapon = agent.FighterController?.Weapon?.Config;
        var gun = _tower.TowerGunFacility;
        var footing = _tower.TowerFootingFacility
            ?? throw new InvalidOperationException($"{_tower.SceneObject.Name} has no footing.");
        // The gun gets its target before the enemy sets off, so it can fire during the approach.
        // Zombies keep what they hold; others change to the tower weapon only after reaching the
        // footing, just before attacking.
        IStackState[] states = agent is EnemyController { IsZombie: true }
            ?
            [
                new ActionState(() => gun?.AddShootTarget(agent)),
                footing.Interact(agent, -1, -1),
                new ZombieEnemyTowerAttackState(agent, _tower),
            ]
            :
            [
                new ActionState(() => gun?.AddShootTarget(agent)),
                footing.Interact(agent, -1, -1),
                new ActionState(() => SetAgentArm(isTowerDestroyedGun: true)),
                new EnemyTowerAttackState(agent, _tower.DamagePoint),
            ];
        _machine = SequenceSSM.Create(OnMachineFinished, Entity, states);
        _machine.Start();
    }

    protected override void OnCancel()
    {
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
        if (_machine is { IsFinished: false } machine)
            machine.Cancel();
    }

    /// <summary>The fallen tower's attackers take up the ordinary fight at once, with their own weapons.</summary>
    private void OnTowerAlive(bool alive)
    {
        // Acts only on a fall during the attack; a standing tower or a task not running is
        // ignored.
        if (alive || !IsRunning)
            return;
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
        // The sequence is stopped before the switch, so its states no longer steer an agent that
        // is taking up another task.
        if (_machine is { IsFinished: false } machine)
            machine.Cancel();
        SwitchToCombat();
    }

    private void OnMachineFinished(IStackStateMachine machine)
    {
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
        // Only a sequence that ran to its end switches here; when the tower falls, OnTowerAlive
        // makes the switch itself.
        if (machine.IsCompleted && IsRunning)
            SwitchToCombat();
    }

    private void SwitchToCombat()
    {
        // The weapon is given back even when there was no combat at creation; in that case no new
        // task follows.
        SetAgentArm(isTowerDestroyedGun: false);
        if (_combatInstance is not null && Agent?.Brain is { } brain)
            brain.SetTask(new EnemyCombatTask(_combatInstance, _penetrationInfo), null);
    }

    private void SetAgentArm(bool isTowerDestroyedGun)
    {
        var config = isTowerDestroyedGun ? _towerWeapon : _ownWeapon;
        // Without a config the agent keeps its present weapon, so a tower with no enemy weapon set
        // changes nothing.
        if (config is null || Agent?.FighterController is not { } fighter)
            return;
        fighter.Disarm();
        fighter.Arm(config.CreateWeapon());
        fighter.EquipWeapon();
    }
}
