using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;

namespace Korvel.Bases.Modules;

/// <summary>A gunman shooting at a tower: attack and reload on his weapon's rhythm, until something stops him.</summary>
public sealed class EnemyTowerAttackState : InterruptibleState
{
    private const float CrossFade = 0.1f;

    private readonly IAgent _agent;
    private readonly SceneTransform _towerTarget;
    private float _attackTime;
    private float _reloadTime;
    private int _attackAnimation;
    private int _reloadAnimation;

    // Made with the state, as the gunman comes in: the shooting starts only when he has reached the tower, in a fight.
    private readonly TowerBeat _attacks;
    private readonly TowerBeat _reloads;

    public EnemyTowerAttackState(IAgent agent, SceneTransform towerTarget)
    {
        (_agent, _towerTarget) = (agent, towerTarget);
        _attacks = new TowerBeat(() => TowerAttacks.Play(_agent, _attackAnimation, CrossFade));
        _reloads = new TowerBeat(() => TowerAttacks.Play(_agent, _reloadAnimation, CrossFade));
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var weapon = _agent.FighterController?.Weapon;
        weapon?.SetTarget(_towerTarget);
        _attackTime = MathF.Max(_agent.Stats?.AttackTime.Value.Total ?? 1, 0.1f);
        _reloadTime = weapon?.Config.minAttackTime ?? 0;
        _attackAnimation = weapon?.Config.attackState ?? 0;
        _reloadAnimation = weapon?.Config.reloadState ?? 0;
        TowerAttacks.Face(_agent, _towerTarget.Position);
        _attacks.Start(_attackTime, 0);
        _reloads.Start(_attackTime, _reloadTime);
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        StopBeats();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        StopBeats();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        StopBeats();
        stateMachine.StateCompleted(this);
    }

    private void StopBeats()
    {
        _attacks.Stop();
        _reloads.Stop();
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

/// <summary>
/// A beat of a tower attack, on the game clock, that its state starts again and again without allocating: at once when
/// it has no delay, then after the delay or a period, and every period from there.
/// </summary>
public sealed class TowerBeat
{
    private readonly Action _beat;
    private readonly FrameAlarm _alarm;
    private float _period;
    private bool _first;

    public TowerBeat(Action beat)
    {
        _beat = beat;
        _alarm = new FrameAlarm(Ring);
    }

    /// <summary>After <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void Start(float period, float delay)
    {
        _period = period;
        if (delay <= 0)
            _beat();
        _first = true;
        _alarm.Once(delay <= 0 ? period : delay);
    }

    public void Stop() => _alarm.Stop();

    // The first ring beats and sets the period from that moment, as a timer that starts an interval when it fires.
    private void Ring()
    {
        _beat();
        if (!_first)
            return;
        _first = false;
        _alarm.Every(_period);
    }
}
