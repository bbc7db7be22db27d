using Korvel.Agents.Brains;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Bases.Facilities;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A new recruit's way in: in urban clothes to a free hiring desk, signed in there by a sergeant, to a locker with
/// him, back into its own clothes, and on to the living room of its bed's sector, where it settles down.
/// </summary>
public sealed class RecruitOnboardingTask : AgentTask
{
    private readonly ReactiveProperty<OnboardingState> _state = new(OnboardingState.None);
    private SequenceSSM? _ssm;
    private CheckpointDeskFacility? _checkpointDesk;
    private AgentTaskTag _taskTag = AgentTaskTag.RecruitOnboardingTask;

    /// <summary>A new subscriber hears the present state at once.</summary>
    public ReadOnlyReactiveProperty<OnboardingState> State => _state;

    public CheckpointLockerFacility? Locker { get; private set; }

    public CheckpointDeskFacility? CheckpointDesk => _checkpointDesk;

    public override int Priority => Priorities.Highest;

    public override AgentTaskTag TaskTag
    {
        get => _taskTag;
        set => _taskTag = value;
    }

    public override IAgentStatusProvider StatusProvider => (IAgentStatusProvider?)_ssm ?? EmptyStatusProvider.Instance;

    private RecruitController Recruit =>
        Agent as RecruitController
        ?? throw new InvalidOperationException("An onboarding was started without a recruit.");

    protected override void OnStart()
    {
        Entity.SetTask(this);
        _state.Value = OnboardingState.AwaitingHiringDesk;
        var checkpoint = Checkpoint();
        Run(
            OnArrivedAtHiringDesk,
            new SetKorvelSkinState(Recruit, KorvelSkinType.Urban),
            new AccomodateState(checkpoint, Recruit)
        );
    }

    protected override void OnCancel() => _ssm?.Cancel();

    public void OnArrivedAtHiringDesk()
    {
        _state.Value = OnboardingState.WaitingAtHiringDesk;
        _checkpointDesk = Entity.Facility<CheckpointDeskFacility>()
            ?? throw new InvalidOperationException($"{Recruit} reached no hiring desk.");
        if (Game.CurrentCenter?.StaffController.SergeantsGuild is { IsActive: true } sergeants)
            sergeants.RequestOnboarding(this, _checkpointDesk);
        Game.MessageBroker?.Publish(new RecruitArrivedToHiringDeskMessage(Recruit, _checkpointDesk));
    }

    /// <summary>A sergeant who signed the recruit in has a locker: the desk is freed and the recruit walks there.</summary>
    public void MoveToLocker(CheckpointLockerFacility locker)
    {
        Locker = locker;
        _checkpointDesk?.FreeHiringDesk();
        _state.Value = OnboardingState.MovingAwayFromHiringDesk;
        Run(OnArrivedAtLocker, locker.MoveToLocker(Recruit));
    }

    public void OnArrivedAtLocker()
    {
        _state.Value = OnboardingState.WaitingAtLocker;
        Locker?.OnArrived(this);
    }

    /// <summary>Kitted out: the recruit changes back and walks to its living room, the sergeant behind it.</summary>
    public void MoveToBarracks()
    {
        _state.Value = OnboardingState.BeingEscorted;
        var livingRoom = LivingRoomOf(Recruit);
        Run(
            OnEnteredBarracks,
            new SetKorvelSkinState(Recruit, KorvelSkinType.Default),
            new MoveState(livingRoom.EntrancePoint, Recruit, MoveMode.Walk)
        );
    }

    public void OnEnteredBarracks()
    {
        Game.CurrentCenter?.RecruitFellowship.SettleDownRecruit(Recruit);
        Game.CurrentCenter?.RewardedActionsController.OnRecruitSignedUp(Recruit);
        Finish();
    }

    /// <summary>The living room of the barrack whose sector holds the recruit's bed.</summary>
    public static LivingRoomController LivingRoomOf(RecruitController recruit) =>
        Game.CurrentCenter?.RecruitFellowship.GetRecruitSector(recruit)?.BarrackController.LivingRoomController
        ?? throw new InvalidOperationException($"{recruit} has no bed in any sector.");

    private static CheckpointModuleController Checkpoint() =>
        Game.CurrentCenter?.CheckpointModule ?? throw new InvalidOperationException("The base has no checkpoint.");

    private void Run(Action next, params IStackState[] states)
    {
        _ssm = SequenceSSM.Create(
            machine =>
            {
                if (machine.IsCompleted && IsRunning)
                    next();
            },
            Entity,
            states
        );
        _ssm.Start();
    }

    /// <summary>Asks the checkpoint where the recruit goes when this step starts, not when the task is made.</summary>
    private sealed class AccomodateState(CheckpointModuleController checkpoint, RecruitController recruit)
        : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) =>
            stateMachine.ReplaceState(checkpoint.AccomodateRecruit(recruit));
    }
}
