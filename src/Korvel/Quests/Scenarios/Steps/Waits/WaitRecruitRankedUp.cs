using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits for a recruit made from the blueprint to rise in rank.</summary>
public sealed class WaitRecruitRankedUp : ScenarioStep, IInterruptibleState
{
    /// <summary>The recruit blueprint's id.</summary>
    public int config;

    private IDisposable? sub;

    public override void Enter(IStackStateMachine stateMachine) =>
        sub = Game.MessageBroker!.Receive<RecruitRankedUpMessage>()
            .Where(this, static (message, self) => message.recruit.Entity.BlueprintId == self.config)
            .Take(1)
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );

    /// <summary>Ends the wait only: the scenario that interrupts it sets its own end.</summary>
    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        sub?.Dispose();
        sub = null;
    }
}
