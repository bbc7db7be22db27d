using Korvel.Agents.Model;
using Korvel.Combat.Fighters;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>A zombie clawing at a tower: every "Damage" of its attack clip takes its weapon's power off the tower.</summary>
public sealed class ZombieEnemyTowerAttackState : InterruptibleState
{
    private const float CrossFade = 0.1f;

    private readonly IAgent _agent;
    private readonly SceneTransform _towerTarget;
    private readonly float _attackTime;
    private readonly float _weaponPower;
    private readonly int _attackAnimation;
    private readonly DefenseTowerBehaviour _tower;
    private IDisposable? _damage;

    // Made with the state, as the zombie comes in: the clawing starts only when it has run up to the tower, in a fight.
    private readonly TowerBeat _attacks;

    public ZombieEnemyTowerAttackState(IAgent agent, DefenseTowerBehaviour tower)
    {
        (_agent, _tower, _towerTarget) = (agent, tower, tower.DamagePoint);
        var weapon = agent.FighterController?.Weapon;
        weapon?.SetTarget(_towerTarget);
        _attackTime = MathF.Max(agent.Stats?.AttackTime.Value.Total ?? 1, 0.1f);
        _weaponPower = weapon?.Power ?? 0;
        _attackAnimation = weapon?.Config.attackState ?? 0;
        _attacks = new TowerBeat(() => TowerAttacks.Play(_agent, _attackAnimation, CrossFade));
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        TowerAttacks.Face(_agent, _towerTarget.Position);
        StopAll();
        _attacks.Start(_attackTime, 0);
        // Without a receiver the zombie only goes through the motions.
        _damage = AgentAnimationEvents
            .Receiver(_agent)
            ?.OnCallback()
            .Subscribe(this, static (context, state) =>
            {
                if (context == FighterController.ANIMATION_CALLBACK_DEAL_DAMAGE)
                    state._tower.InvokeDealDamage(state._weaponPower);
            });
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        StopAll();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        StopAll();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        StopAll();
        stateMachine.StateCompleted(this);
    }

    private void StopAll()
    {
        _attacks.Stop();
        _damage?.Dispose();
        _damage = null;
    }
}
