using Korvel.Agents.Brains;
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A sergeant's part in a recruit's way in: sign it in at its desk, take it to a free locker, kit it out there and
/// walk behind it to its living room. A sergeant who takes the task over picks up where the recruit stands.
/// </summary>
public sealed class SergeantOnboardingTask(
    RecruitOnboardingTask recruitOnboardingTask,
    CheckpointDeskFacility checkpointDesk
) : AgentTask
{
    /// <summary>How far ahead the recruit walks before its escort follows, in scene units.</summary>
    public const float ESCORT_DISTANCE = 5.0f;

    /// <summary>What the sergeants' pool offers; a task handed over directly competes with its own priority.</summary>
    public const int StaticPriority = Priorities.SergeantOnboarding;

    /// <summary>In the outpost an onboarding takes a sergeant away from his training.</summary>
    public const int OutpostPriority = 511;

    private CheckpointLockerFacility? _lockerFacility;
    private SequenceSSM? _ssm;
    private IDisposable? _sub;
    private AgentTaskTag _taskTag = AgentTaskTag.SergeantOnboardingTask;

    public RecruitOnboardingTask RecruitOnboardingTask { get; } = recruitOnboardingTask;

    public CheckpointDeskFacility CheckpointDesk { get; } = checkpointDesk;

    public override int Priority =>
        Game.CurrentCenter?.CenterType == CenterType.Center0 ? OutpostPriority : StaticPriority;

    public override AgentTaskTag TaskTag
    {
        get => _taskTag;
        set => _taskTag = value;
    }

    public override IAgentStatusProvider StatusProvider => (IAgentStatusProvider?)_ssm ?? EmptyStatusProvider.Instance;

    private Agents.Model.IAgent Sergeant =>
        Agent ?? throw new InvalidOperationException("An onboarding was started without a sergeant.");

    public bool IsSergeantStillNeeded() =>
        RecruitOnboardingTask is { } task && task.State.CurrentValue < OnboardingState.BeingEscorted;

    protected override void OnStart() =>
        _sub = RecruitOnboardingTask.State.Subscribe(this, static (state, task) => task.OnRecruitState(state));

    protected override void OnCancel()
    {
        _lockerFacility?.OnSergeantCanceled();
        Checkpoint()?.CancelWaitingForLocker(this);
        _sub?.Dispose();
        _sub = null;
        _ssm?.Cancel();
    }

    private void OnRecruitState(OnboardingState state)
    {
        if (!IsRunning)
            return;
        if (state == OnboardingState.WaitingAtHiringDesk)
            Run(FindLocker, CheckpointDesk.AccomodateSergeant(Sergeant, this));
        else if (state == OnboardingState.WaitingAtLocker && RecruitOnboardingTask.Locker is { } locker)
        {
            _lockerFacility = locker;
            Run(() => locker.OnArrived(this), locker.RunToLocker(Sergeant));
        }
    }

    private void FindLocker()
    {
        var checkpoint = Checkpoint() ?? throw new InvalidOperationException("The base has no checkpoint.");
        if (checkpoint.TryGetFreeLocker(this, out var locker))
            EscortRecruitToLocker(locker!);
        else
            Run(static () => { }, new MoveState(CheckpointDesk.ExitPoint, Sergeant, MoveMode.Walk));
    }

    /// <summary>With a locker to go to: the sergeant walks there and the recruit follows from its desk.</summary>
    public void EscortRecruitToLocker(CheckpointLockerFacility locker)
    {
        _lockerFacility = locker;
        Run(() => locker.OnArrived(this), locker.MoveToLocker(Sergeant));
        RecruitOnboardingTask.MoveToLocker(locker);
    }

    /// <summary>Both are at the locker: the sergeant's work there is the next thing he does.</summary>
    public void OnLockerInteractionStarted(IStackState state) => Run(StartEscortingRecruit, state);

    private void StartEscortingRecruit()
    {
        _lockerFacility?.FreeLocker();
        _lockerFacility = null;
        if (
            RecruitOnboardingTask.Agent is not Recruits.Model.RecruitController recruit
            || recruit.SceneTransform is not { } walker
        )
            return;
        var livingRoom = RecruitOnboardingTask.LivingRoomOf(recruit);
        var sergeant = Sergeant;
        var speed = recruit.MovementStats?.WalkSpeed ?? 2f;
        _ssm?.Cancel();
        _ssm = SequenceSSM.Create(
            machine =>
            {
                if (machine.IsCompleted && IsRunning)
                    Finish();
            },
            new ActionState(RecruitOnboardingTask.MoveToBarracks),
            new WaitForAppropriateDistance(walker, sergeant.SceneTransform ?? walker, ESCORT_DISTANCE),
            new MoveState.MoveStateBuilder(sergeant, livingRoom.SergeantEscortPoint)
                .CustomMode(AnimHashes.WalkState, speed)
                .Build()
        );
        _ssm.Start();
    }

    private void Run(Action next, IStackState state)
    {
        var previous = _ssm;
        _ssm = SequenceSSM.Create(
            machine =>
            {
                if (machine.IsCompleted && IsRunning && _ssm == machine)
                    next();
            },
            Entity,
            [state]
        );
        if (previous is { IsFinished: false })
            previous.Cancel();
        _ssm.Start();
    }

    private CheckpointModuleController? Checkpoint() =>
        CheckpointDesk.Module as CheckpointModuleController ?? Game.CurrentCenter?.CheckpointModule;
}
