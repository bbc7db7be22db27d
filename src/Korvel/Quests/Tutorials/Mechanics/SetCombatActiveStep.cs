/*
 * Brings the current base's combat to the wanted state and completes in the same call, with or
 * without a combat controller.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Switches the base's attacks on or off.</summary>
public sealed class SetCombatActiveStep : ScenarioStep, IInterruptibleState
{
    public bool _active;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // SwitchActiveState takes no target state, so it is called only when the two differ.
        if (Game.CurrentCenter?.CombatController is { } combat && combat.IsActive != _active)
            combat.SwitchActiveState();
        stateMachine.StateCompleted(this);
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode) =>
        stateMachine.StateFailed(this, null);
}
