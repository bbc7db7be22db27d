using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Navigation;
using Korvel.Combat.Fighters;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;

namespace Korvel.Combat.AI;

/// <summary>
/// Fights the fighter's target on a fixed cycle: an attack, then a reload, often with a side step, until the target
/// falls or gets away.
/// </summary>
public sealed class KeepFightingState : InterruptibleState
{
    public const float SIDE_STEP_CHANCE = 0.7f;
    public const float MIN_SIDE_STEP = 2.0f;
    public const float MAX_SIDE_STEP = 4.0f;
    public const int INTERVAL_FRAME_COUNT = 25;
    private const int SideStepTries = 3;
    private const int WalkableArea = 1;

    private readonly IAgent _agent;
    private readonly FighterController _fighterController;

    // Made with the fighter and set again on each entry, so that neither a fight nor its first cycle allocates.
    private readonly FrameTicker _escapeChecks;
    private readonly FrameAlarm _attackCycle;

    // A reload is due after each attack; an attack that outlasts its cycle leaves more than one waiting. The attack
    // time read on entry serves every reload of that entry.
    private readonly List<FrameAlarm> _reloads;
    private float _cycleAttackTime;

    // The state is entered again for each engagement, even from inside a call of the one before that ended it:
    // a call that finds a later entry under way leaves it alone.
    private int _entries;
    private float _totalAttackCycle;
    private float _attackTime;
    private float _reloadTime;
    private int _reloadState;
    private int _strafeState;
    private int _attackState;
    private IAgent? enemy;
    private SequenceSSM? sideStep;
    private bool finished;

    // A side step comes after most reloads: its machine and steps are made once and set again for each, as long as
    // the one before has ended.
    private SequenceSSM? _sideSteps;
    private MoveState? _sideStepMove;
    private IStackState[]? _sideStepStates;
    private IAgent? _sideStepTarget;

    public KeepFightingState(IAgent agent)
    {
        _agent = agent;
        _fighterController = agent.FighterController
            ?? throw new InvalidOperationException($"{agent} cannot fight: it has no fighter.");
        _escapeChecks = new FrameTicker(CheckEscape);
        _attackCycle = new FrameAlarm(OnAttackCycle);
        _reloads = [new FrameAlarm(Reload)];
    }

    public float ReloadTime => _reloadTime;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var entry = ++_entries;
        finished = false;
        enemy = _fighterController.Target;
        if (!CombatTargets.IsValidTarget(enemy))
        {
            Complete(stateMachine);
            return;
        }

        _escapeChecks.Every(INTERVAL_FRAME_COUNT);
        ReadTiming();
        _cycleAttackTime = _attackTime;
        // The first attack comes at once, and its reload's timer is set before the cycle's, so it fires first in a tie.
        OnAttackCycle();
        if (!finished && entry == _entries)
            _attackCycle.Every(_totalAttackCycle);
    }

    private void OnAttackCycle()
    {
        if (finished)
            return;
        var entry = _entries;
        Attack();
        if (finished || entry != _entries)
            return;
        IdleReload().Once(_cycleAttackTime);
    }

    private FrameAlarm IdleReload()
    {
        foreach (var reload in _reloads)
        {
            if (!reload.IsSet)
                return reload;
        }
        var added = new FrameAlarm(Reload);
        _reloads.Add(added);
        return added;
    }

    private void ReadTiming()
    {
        var config = _fighterController.Weapon?.Config;
        _totalAttackCycle = _agent.Stats?.AttackTime.Value.Total ?? 0;
        _attackTime = config?.minAttackTime ?? 0;
        _reloadTime = _totalAttackCycle - _attackTime;
        _attackState = config?.attackState ?? 0;
        _reloadState = config?.reloadState ?? 0;
        _strafeState = config?.strafeState ?? 0;
    }

    private void CheckEscape()
    {
        if (finished || enemy is null || StateMachine is not { } machine)
            return;
        if (
            Vector3.DistanceSquared(_agent.NavigationPosition, enemy.NavigationPosition)
            > _fighterController.SqrLostTargetDistance
        )
            Complete(machine);
    }

    private void Attack()
    {
        if (StateMachine is not { } machine)
            return;
        if (!CombatTargets.IsValidTarget(enemy))
        {
            Complete(machine);
            return;
        }

        CancelSideStep();
        Face(enemy!);
        var missed = IsMissed(HitChance(_fighterController, enemy!), Rng.Range(0, 1 << 20) / (float)(1 << 20));
        _fighterController.Weapon?.SetMissed(missed);
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, _attackState, false, 0.1f);
    }

    /// <summary>The attacker's accuracy less the target's dodge, within 0 and 1.</summary>
    public static float HitChance(FighterController attacker, IAgent target) =>
        Math.Clamp(attacker.Accuracy - (target.FighterController?.DodgeChance ?? 0), 0, 1);

    /// <summary>A draw in [0, 1): a chance of 1 always hits and a chance of 0 never does.</summary>
    public static bool IsMissed(float hitChance, float draw) => hitChance <= draw;

    private void Reload()
    {
        if (finished || enemy is null)
            return;
        var distance = Vector3.Distance(_agent.NavigationPosition, enemy.NavigationPosition);
        if (Game.MessageBroker is { } broker && broker.IsHeard<EnemyNearMessage>())
            broker.Publish(new EnemyNearMessage(_agent, enemy, distance));
        ReadTiming();
        if (_reloadTime < 1 || Rng.Value > SIDE_STEP_CHANCE || !TrySideStep())
            AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, _reloadState, false, 0);
    }

    private bool TrySideStep()
    {
        if (_agent.SceneTransform is not { } transform || _agent.MovementStats is not { } stats)
            return false;
        for (var i = 0; i < SideStepTries; i++)
        {
            var turn = Rotations.AngleAxis(Rng.Range(0, 360), Vectors.Up);
            var point =
                _agent.NavigationPosition + turn.Rotate(transform.Forward) * Rng.Range(MIN_SIDE_STEP, MAX_SIDE_STEP);
            if (!NavMeshSystem.PointIsOnNavMesh(point, WalkableArea))
                continue;
            StartSideStep(point, stats.WalkSpeed);
            return true;
        }
        return false;
    }

    private void StartSideStep(Vector3 point, float walkSpeed)
    {
        if (_sideSteps is { IsFinished: true } done && _sideStepMove is { } move && _sideStepStates is { } states)
        {
            _sideStepTarget = enemy!;
            move.Retarget(point, _strafeState, walkSpeed);
            done.RunAgain(null, states);
            sideStep = done;
            return;
        }
        if (_sideSteps is null)
        {
            _sideStepTarget = enemy!;
            _sideStepMove = SideStepMove(point, walkSpeed);
            _sideStepStates =
            [
                _sideStepMove,
                new ActionState(FaceSideStepTarget),
                new ActionState(ReloadAfterSideStep),
            ];
            sideStep = _sideSteps = SequenceSSM.CreateAndRun(_sideStepStates);
            return;
        }
        sideStep = SideStepOfItsOwn(point, walkSpeed, enemy!);
    }

    /// <summary>
    /// A side step while the kept one still runs, with steps of its own; apart, so that the closure it makes is made
    /// only for it.
    /// </summary>
    private SequenceSSM SideStepOfItsOwn(Vector3 point, float walkSpeed, IAgent target) =>
        SequenceSSM.CreateAndRun(
            SideStepMove(point, walkSpeed),
            new ActionState(() =>
            {
                if (_agent.SceneObject.IsAlive())
                    Face(target);
            }),
            new ActionState(ReloadAfterSideStep)
        );

    private MoveState SideStepMove(Vector3 point, float walkSpeed) =>
        new MoveState.MoveStateBuilder(_agent, point).CustomMode(_strafeState, walkSpeed).DontUpdateRotation().Build();

    private void FaceSideStepTarget()
    {
        if (_agent.SceneObject.IsAlive() && _sideStepTarget is { } target)
            Face(target);
    }

    private void ReloadAfterSideStep()
    {
        if (_agent.AnimationDriver is { } driver)
            driver.Speed = 1;
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, _reloadState, false, 0);
    }

    private void Face(IAgent target)
    {
        if (_agent.SceneTransform is not { } transform)
            return;
        var flat = target.NavigationPosition - _agent.NavigationPosition;
        flat.Y = 0;
        if (flat.LengthSquared() > 1e-6f)
            transform.Rotation = Rotations.Look(Vector3.Normalize(flat));
    }

    private void CancelSideStep()
    {
        if (sideStep is { IsFinished: false } running)
            running.Cancel();
        sideStep = null;
    }

    private void Complete(IStackStateMachine stateMachine)
    {
        if (finished)
            return;
        End();
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, AnimHashes.IdleState, true, 0.5f);
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        if (finished)
            return;
        End();
        stateMachine.StateFailed(this, null);
    }

    private void End()
    {
        finished = true;
        CancelSideStep();
        _escapeChecks.Stop();
        _attackCycle.Stop();
        foreach (var reload in _reloads)
            reload.Stop();
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");

    protected override void CompleteOnStart(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");
}
