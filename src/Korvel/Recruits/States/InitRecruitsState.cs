using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Status = Korvel.Agents.Statuses.RecruitStatus.Status;

namespace Korvel.Recruits.States;

/// <summary>
/// Brings a loaded base's recruits back to life. Only those who lived in the base survive a reload: one still walking
/// in from the gate or away on a mission is gone. A recruit who cannot start fails the load, so that the next save is
/// tried.
/// </summary>
public sealed class InitRecruitsState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).FailLoadOnError(stateMachine);

    private async Task Run(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is being prepared.");
        var fellowship = center.RecruitFellowship;
        fellowship.Activate();
        var dimension = Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        var recruits = new List<RecruitController>();
        foreach (var entity in dimension.GetEntitiesByType(TypeAlias.RecruitController))
            recruits.Add(EntityBindingsUtility.RequiredMainController<RecruitController>(entity));
        for (var i = recruits.Count - 1; i >= 0; i--)
        {
            var recruit = recruits[i];
            if (recruit.Status is Status.None or Status.BookedBed or Status.SentToMission)
            {
                EntityDisableUtility.DisableAndDestroy(recruit);
                recruits.RemoveAt(i);
                continue;
            }
            recruit.SetInstantiationInfo(
                new InstantiationInfo(
                    RecruitSpawnPoints.WanderPoint(center),
                    Quaternion.Identity,
                    RootBehaviour.Instance?.Recruits
                )
            );
        }
        await Task.WhenAll(recruits.Select(recruit => recruit.Initialize()).ToList());
        foreach (var recruit in recruits)
            fellowship.AddInitializedRecruit(recruit);
        stateMachine.StateCompleted(this);
    }
}
