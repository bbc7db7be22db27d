/*
 * Enable runs copies of the steps in a sequence machine of its own, which reports its end to
 * OnFinished; ssm holds the machine whose end still counts.
 */
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>A small scenario of its own: fires when copies of its steps have all completed, never when one fails.</summary>
public sealed class SetupTrigger : ScenarioTrigger
{
    public ScenarioStep[] steps = [];

    private SequenceSSM? ssm;

    public override void Enable(Entity activator)
    {
        var copies = new IStackState[steps.Length];
        for (var i = 0; i < steps.Length; i++)
            copies[i] = ScenarioStep.CopyOf(steps[i]);
        var machine = SequenceSSM.Create(OnFinished, activator, copies);
        // Stored before Start, since steps that end at once could call OnFinished inside it, and a
        // machine not in ssm is ignored there.
        ssm = machine;
        machine.Start();
    }

    public override void Cancel()
    {
        var machine = ssm;
        // Cleared before Interrupt, so an end reported during it cannot fire the trigger.
        ssm = null;
        if (machine is null)
            return;
        machine.Callback -= OnFinished;
        machine.Interrupt(InterruptionMode.Cancel);
    }

    private void OnFinished(IStackStateMachine machine)
    {
        if (!ReferenceEquals(machine, ssm))
            return;
        ssm = null;
        if (machine.IsCompleted)
            InvokeOnTrigger();
    }
}
