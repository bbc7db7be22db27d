using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Core.StateMachines;
using Korvel.Engine.Collisions;
using Korvel.Services.Animations;

namespace Korvel.Combat.AI;

/// <summary>Runs after an enemy until it is in range and in sight, or falls.</summary>
public sealed class PursueEnemyState : InterruptibleState, IFallWatcher
{
    /// <summary>The physics layers that block sight.</summary>
    public const int WallsLayerMask = 8;

    private const float AnimationFade = 0.2f;

    private IAgent agent = null!;
    private SceneTransform? agentTransform;
    private IAgent enemy = null!;
    private MoveMode moveMode = MoveMode.Run;
    private float range;
    private float sqrRange;
    private float sqrStoppingDistance;
    private float previousDistance;
    private float currentDistance;
    private int animHash;
    private float speed;

    // The enemy whose fall the pursuit listens for, and its check of the range every few frames.
    private IDefenceController? enemySub;
    private readonly FallWatch fallWatch;
    private readonly FrameTicker rangeSub;
    private bool finished;

    // A fighter's pursuit is entered again for each engagement, even from inside a call of the one before that
    // ended it: a call that finds a later entry under way leaves it alone.
    private int entries;

    // Made with the fighter, so that not even its first pursuit allocates.
    private PursueEnemyState()
    {
        checkRange = CheckRange;
        fallWatch = new FallWatch(this);
        rangeSub = new FrameTicker(checkRange);
    }

    /// <summary>A pursuit to set up with <see cref="Renew"/> before each entry.</summary>
    public static PursueEnemyState Unaimed() => new();

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var entry = ++entries;
        finished = false;
        if (!CombatTargets.IsValidTarget(enemy))
        {
            Finish(stateMachine, completed: true);
            return;
        }

        previousDistance = SqrDistance();
        if (previousDistance < sqrRange && InSight())
        {
            Finish(stateMachine, completed: true);
            return;
        }

        if (agent.MovementBehaviour is not { } movement || agent.MovementStats is not { } stats)
        {
            Log.Error($"{agent.SceneObject?.Name} cannot pursue: it has no movement or no movement stats.");
            Finish(stateMachine, completed: false);
            return;
        }

        // Heard without a subscription, as a fighter pursues again and again.
        var defence = enemy.DefenceStats!;
        enemySub?.Unwatch(fallWatch);
        enemySub = null;
        if (!defence.IsAbleToFight.CurrentValue)
            OnEnemyFell();
        else
            (enemySub = defence).Watch(fallWatch);
        if (finished || entry != entries)
            return;
        rangeSub.Every(Rng.Range(6, 14));

        var (animation, moveSpeed) = ChooseAnimation(stats);
        AnimationCommandBuffer.Instance?.PlayState(agent.AnimationDriver, animation, false, AnimationFade);
        speed = moveSpeed;
        SetOut(movement);
    }

    private (int Animation, float Speed) ChooseAnimation(Agents.Defence.IMovementStatsController stats) =>
        moveMode switch
        {
            MoveMode.Custom => (
                animHash != 0 ? animHash
                : speed > stats.WalkSpeed ? stats.RunAnimation
                : stats.WalkAnimation,
                speed
            ),
            MoveMode.Run => (stats.RunAnimation, stats.RunSpeed),
            MoveMode.Walk => (stats.WalkAnimation, stats.WalkSpeed),
            _ => throw new ArgumentOutOfRangeException(
                nameof(moveMode),
                moveMode,
                "An agent pursues by walk, run or custom."
            ),
        };

    // Made once: a pursuit sets out again whenever the enemy draws away.
    private readonly Action checkRange;

    private void SetOut(MovementBehaviour movement) =>
        movement.MoveTo(
            enemy.NavigationPosition,
            speed,
            checkRange,
            overrideArriveDistance: false,
            arriveDistance: movement.StoppingDistance,
            updateRotation: true
        );

    private void CheckRange()
    {
        if (finished || StateMachine is not { } machine)
            return;
        if (enemy.DisabledAndStagedForDestroy)
        {
            machine.Cancel();
            return;
        }

        currentDistance = SqrDistance();
        if (currentDistance < sqrRange && (InSight() || currentDistance < sqrStoppingDistance))
        {
            Finish(machine, completed: true);
            return;
        }
        var entry = entries;
        if (currentDistance >= previousDistance && agent.MovementBehaviour is { } movement)
            SetOut(movement);
        if (entry == entries)
            previousDistance = currentDistance;
    }

    void IFallWatcher.Fell()
    {
        enemySub = null;
        OnEnemyFell();
    }

    private void OnEnemyFell()
    {
        if (StateMachine is { } machine)
            Finish(machine, completed: true);
    }

    /// <summary>Sight is blocked by walls only, along the line to the enemy and no further than the range.</summary>
    private bool InSight()
    {
        var from = agentTransform?.Position ?? agent.NavigationPosition;
        var to = enemy.SceneTransform?.Position ?? enemy.NavigationPosition;
        var line = to - from;
        var distance = line.Length();
        if (distance < 1e-4f)
            return true;
        var ray = new Ray(from, line / distance);
        return !Physics.Raycast(ray, out _, MathF.Min(distance, range), WallsLayerMask);
    }

    /// <summary>
    /// Sets up again a pursuit that has finished, in the custom mode, for a fighter that pursues one enemy after another.
    /// </summary>
    public PursueEnemyState Renew(IAgent pursuer, IAgent pursued, float reach, int moveAnimHash, float moveSpeed)
    {
        Aim(pursuer, pursued, reach);
        (moveMode, animHash, speed) = (MoveMode.Custom, moveAnimHash, moveSpeed);
        return this;
    }

    private void Aim(IAgent pursuer, IAgent pursued, float reach)
    {
        var stopping = pursuer.MovementBehaviour?.StoppingDistance ?? 0;
        (agent, agentTransform, enemy) = (pursuer, pursuer.SceneTransform, pursued);
        (range, sqrRange, sqrStoppingDistance) = (reach, reach * reach, stopping * stopping);
        (moveMode, animHash, speed) = (MoveMode.Run, 0, 0);
    }

    private float SqrDistance() => Vector3.DistanceSquared(agent.NavigationPosition, enemy.NavigationPosition);

    protected override void Cancel(IStackStateMachine stateMachine) => Finish(stateMachine, completed: false);

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");

    protected override void CompleteOnStart(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");

    private void Finish(IStackStateMachine stateMachine, bool completed)
    {
        if (finished)
            return;
        Stop();
        if (completed)
            stateMachine.StateCompleted(this);
        else
            stateMachine.StateFailed(this, null);
    }

    private void Stop()
    {
        finished = true;
        enemySub?.Unwatch(fallWatch);
        enemySub = null;
        rangeSub.Stop();
        agent.MovementBehaviour?.InterruptMovement();
    }

    /// <summary>Builds a pursuit of (agent, enemy, range), running unless told otherwise.</summary>
    public sealed class PursueBuilder
    {
        private readonly PursueEnemyState state;

        public PursueBuilder(IAgent agent, IAgent enemy, float range)
        {
            state = new PursueEnemyState();
            state.Aim(agent, enemy, range);
        }

        public PursueBuilder CustomMode(int moveAnimHash, float speed)
        {
            (state.moveMode, state.animHash, state.speed) = (MoveMode.Custom, moveAnimHash, speed);
            return this;
        }

        public PursueEnemyState Build() => state;
    }
}
