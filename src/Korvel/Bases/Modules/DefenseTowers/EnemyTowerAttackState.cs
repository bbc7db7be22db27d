using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;

namespace Korvel.Bases.Modules;

/// <summary>A gunman shooting at a tower: attack and reload on his weapon's rhythm, until something stops him.</summary>
public sealed class EnemyTowerAttackState(IAgent agent, SceneTransform towerTarget) : InterruptibleState
{
    private const float CrossFade = 0.1f;

    private readonly IAgent _agent = agent;
    private readonly SceneTransform _towerTarget = towerTarget;
    private float _attackTime;
    private float _reloadTime;
    private int _attackAnimation;
    private int _reloadAnimation;
    private CompositeDisposable _subscriptions = [];

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var weapon = _agent.FighterController?.Weapon;
        weapon?.SetTarget(_towerTarget);
        _attackTime = MathF.Max(_agent.Stats?.AttackTime.Value.Total ?? 1, 0.1f);
        _reloadTime = weapon?.Config.minAttackTime ?? 0;
        _attackAnimation = weapon?.Config.attackState ?? 0;
        _reloadAnimation = weapon?.Config.reloadState ?? 0;
        TowerAttacks.Face(_agent, _towerTarget.Position);
        _subscriptions.Dispose();
        _subscriptions = [];
        TowerAttacks
            .Every(_attackTime, 0, () => TowerAttacks.Play(_agent, _attackAnimation, CrossFade))
            .AddTo(_subscriptions);
        TowerAttacks
            .Every(_attackTime, _reloadTime, () => TowerAttacks.Play(_agent, _reloadAnimation, CrossFade))
            .AddTo(_subscriptions);
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        _subscriptions.Dispose();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        _subscriptions.Dispose();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        _subscriptions.Dispose();
        stateMachine.StateCompleted(this);
    }
}

/// <summary>What both kinds of tower attack share: facing the tower and beating time.</summary>
internal static class TowerAttacks
{
    /// <summary>The attacker turns to the point taken at his own height.</summary>
    public static void Face(IAgent agent, Vector3 point)
    {
        if (agent.SceneTransform is not { } body)
            return;
        var flat = new Vector3(point.X, body.Position.Y, point.Z) - body.Position;
        if (flat.LengthSquared() > float.Epsilon)
            body.Rotation = Rotations.Look(flat);
    }

    /// <summary>After <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public static IDisposable Every(float period, float delay, Action beat)
    {
        if (delay <= 0)
            beat();
        var first = delay <= 0 ? period : delay;
        return FrameStreams
            .Timer(first)
            .SelectMany(_ => FrameStreams.Interval(period).Prepend(Unit.Default))
            .Subscribe(beat, static (_, act) => act());
    }

    public static void Play(IAgent agent, int state, float fade)
    {
        if (state != 0)
            AnimationCommandBuffer.Instance?.PlayState(
                agent.AnimationDriver,
                state,
                randomizeAnimationTime: false,
                fade
            );
    }
}
