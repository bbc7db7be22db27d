using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>
/// A hiring desk: a sergeant's place behind it and a seat for the recruit in front. The recruit waits on the seat
/// while the sergeant signs it in.
/// </summary>
public sealed class CheckpointDeskFacility : InteractionFacilityBehaviour
{
    /// <summary>The recruit's seat.</summary>
    public InteractionInfo recruitInfo = new();

    /// <summary>Where a signed-in sergeant waits when no locker is free.</summary>
    public SceneTransform? exitPoint;
    public WorldEffectInfo signedEffect = new();

    private SergeantOnboardingTask? _sergeantOnboardingTask;
    private RecruitController? _recruit;

    public bool IsOccupied => recruitInfo.IsOccupied;

    public SceneTransform ExitPoint => exitPoint ?? Transform;

    public RecruitController? Recruit => _recruit;

    protected override void OnStarted()
    {
        base.OnStarted();
        interactionInfo.Index = 0;
        recruitInfo.Index = 1;
    }

    /// <summary>Takes the seat for the recruit and walks it there; the seat is held until the desk is freed.</summary>
    public IStackState MoveToHiringDesk(RecruitController recruit)
    {
        recruitInfo.IsOccupied = true;
        recruitInfo.IsLocked = false;
        recruit.Brain?.CurrentTask?.Entity.SetFacility(this);
        _recruit = recruit;
        return InteractionBuilder.FromInfo(recruitInfo).MoveAndWarpOnly().NoOccupation().Build(recruit);
    }

    public void FreeHiringDesk()
    {
        recruitInfo.IsOccupied = false;
        _recruit = null;
        (Module as CheckpointModuleController)?.OnHiringDeskFree(this);
    }

    public IStackState AccomodateSergeant(IAgent sergeant, SergeantOnboardingTask task)
    {
        _sergeantOnboardingTask = task;
        sergeant.Brain?.CurrentTask?.Entity.SetFacility(this);
        return Interact(sergeant, -1f, -1);
    }

    /// <summary>The sergeant signs for the time the desk takes him; what was asked for is not looked at.</summary>
    public override IStackState Interact(IAgent agent, float time, int index)
    {
        agent.CurrentModule = Module as ModuleController;
        interactionInfo.AddHandler(this);
        agent.LastInteraction = this;
        interactionTime = InteractionTime(_sergeantOnboardingTask?.Agent ?? agent);
        return InteractionBuilder.Default(interactionInfo, agent, interactionTime);
    }

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        if (agent is not RecruitController)
            base.OnStarted(agent, info);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        signedEffect.Show(Transform, out _);
        base.OnCompleted(agent, info);
    }

    public override IEnumerable<NavigationDestination> Destination() =>
        interactionInfo.Destination().Concat(recruitInfo.Destination());
}
