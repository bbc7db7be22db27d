using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Combat.Fighters;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Combat.AI;

/// <summary>
/// The fight loop of every fighter: find a target, run at it, fight it, and pick again when it falls or gets away,
/// until the fight leaves its active phases.
/// </summary>
public sealed class FightingBrainState : InterruptibleState
{
    private const float MinWait = 5;
    private const float MaxWait = 7;

    private readonly CombatInstance _combatInstance;
    private readonly IAgent _agent;
    private readonly FighterController _fighterController;

    // The waiting timer: a fighter with no one to fight looks again every few seconds. It is made at its first wait,
    // as most fighters never wait, and set again for each later one, so that waiting between engagements allocates
    // nothing.
    private FrameAlarm? _sub;

    // An engagement is over before the next begins, so its two states and their array serve every one. They are made
    // with the fighter's task, before the fight, so that no engagement allocates.
    private readonly IStackState[] _engagement = new IStackState[2];
    private readonly PursueEnemyState _pursuit = PursueEnemyState.Unaimed();
    private readonly KeepFightingState _fight;

    public FightingBrainState(CombatInstance combatInstance, IAgent agent)
    {
        _combatInstance = combatInstance;
        _agent = agent;
        _fighterController = agent.FighterController
            ?? throw new InvalidOperationException($"{agent} cannot fight: it has no fighter.");
        _fight = new KeepFightingState(agent);
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _sub?.Stop();
        if (!_combatInstance.IsInActivePhase)
        {
            stateMachine.StateCompleted(this);
            return;
        }

        var target = _fighterController.Target;
        if (!CombatTargets.IsValidTarget(target))
        {
            _fighterController.ClearTarget();
            target = CombatTargets.FindNextTarget(_agent, _combatInstance);
        }

        if (target is null)
        {
            Wait(stateMachine);
            return;
        }
        Engage(stateMachine, target);
    }

    private void Wait(IStackStateMachine stateMachine)
    {
        (_sub ??= new FrameAlarm(OnWaitTick)).Every(Rng.Range(MinWait, MaxWait));
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, AnimHashes.IdleState, true, 0.2f);
    }

    private void OnWaitTick()
    {
        if (
            StateMachine is not { } stateMachine
            || CombatTargets.FindNextTarget(_agent, _combatInstance) is not { } target
        )
            return;
        _sub?.Stop();
        Engage(stateMachine, target);
    }

    private void Engage(IStackStateMachine stateMachine, IAgent target)
    {
        _fighterController.SetTarget(target);
        var runSpeed = _agent.MovementStats?.RunSpeed ?? 0;
        var runAnimation = _agent.MovementStats?.RunAnimation ?? AnimHashes.RunState;
        var range = _fighterController.Range();
        _engagement[0] = _pursuit.Renew(_agent, target, range, runAnimation, runSpeed);
        _engagement[1] = _fight;
        stateMachine.PushStates(_engagement);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        _sub?.Stop();
        stateMachine.StateFailed(this, null);
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");

    protected override void CompleteOnStart(IStackStateMachine stateMachine) =>
        throw new NotImplementedException("A fight's state can only be entered or cancelled.");
}
