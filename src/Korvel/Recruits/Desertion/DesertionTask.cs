/*
 * Takes a recruit to one desertion point through a one-step state machine. OnStart shuts down the
 * recruit's needs and unrest, announces the departure, then runs the machine. OnMachineFinished
 * publishes RecruitDesertedMessage only when the walk was completed. DesertionTaskSource creates
 * the task with a randomly picked point.
 */
using Korvel.Agents.Brains;
using Korvel.Analytics.Events;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Desertion;

/// <summary>A recruit's last walk: to a desertion point, and out of the base for good.</summary>
public sealed class DesertionTask(DecorFacilityBehavior desertionPoint) : AgentTask
{
    public const int PRIORITY = Priorities.Desertion;

    private SequenceSSM? _stateMachine;

    public DecorFacilityBehavior DesertionPoint => desertionPoint;

    /// <summary>
    /// Until OnStart has built the machine there is no status to report, so the empty provider
    /// answers.
    /// </summary>
    public override IAgentStatusProvider StatusProvider =>
        (IAgentStatusProvider?)_stateMachine ?? EmptyStatusProvider.Instance;

    public override int Priority => PRIORITY;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.DesertionTask;

    protected override void OnStart()
    {
        var recruit = Agent as RecruitController ?? throw new InvalidOperationException("Only a recruit can desert.");
        recruit.RecruitNeedsController.Deactivate();
        // Takes the desertion source out of the recruit's brain and ends its needs subscription;
        // the hourly roll then skips this recruit.
        recruit.DeserterController?.Deactivate();
        VelquarinAnalytics.Log(new RecruitDesertedEvent(recruit));
        Broker().Publish(new RecruitStartedDesertingMessage(recruit));
        recruit.Entity.SetTask(this);
        _stateMachine = SequenceSSM.Create(
            machine => OnMachineFinished(machine, recruit),
            recruit.Entity,
            [desertionPoint.Interact(recruit, -1f, -1)]
        );
        _stateMachine.Start();
    }

    private void OnMachineFinished(IStackStateMachine machine, RecruitController recruit)
    {
        if (machine.IsCompleted && TaskStatus != Agents.Brains.TaskStatus.Canceled)
            Broker().Publish(new RecruitDesertedMessage(recruit));
    }

    /// <summary>The walk stops with the task, so it cannot still take the recruit away under the next one.</summary>
    protected override void OnCancel()
    {
        TaskStatus = Agents.Brains.TaskStatus.Finished;
        // The machine is null if the task never started, and one that has already finished is left
        // alone.
        if (_stateMachine is { IsFinished: false } machine)
            machine.Cancel();
    }

    private static Korvel.Engine.Streams.MessageBroker Broker() =>
        Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
}
