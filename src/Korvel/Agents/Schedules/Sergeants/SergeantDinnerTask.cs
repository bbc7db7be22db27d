/*
 * Turns the seat that SergeantDinnerPhase obtained from the office into one interaction that waits
 * without a time limit, so the phase has to cancel it on removal.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Interactions;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>The sergeant walks to his seat and stays at the table until called away.</summary>
public sealed class SergeantDinnerTask(InteractionInfo seat) : StackSequenceTask
{
    public override int Priority => Priorities.SergeantDinner;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.SergeantDinnerTask;

    /// <summary>
    /// Ending the task does not give the seat back; the phase frees the seats together in
    /// FinishPhase.
    /// </summary>
    public InteractionInfo Seat => seat;

    protected override IReadOnlyList<IStackState> States() =>
        [
            InteractionBuilder
                .FromInfo(seat)
                .WaitForever()
                .Build(Agent ?? throw new InvalidOperationException("A dinner runs for no sergeant.")),
        ];
}
