using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Quests.Scenarios;

/// <summary>Fires every armed trigger of that name, and every waiting step of that name.</summary>
internal sealed record Fire(string name);

/// <summary>Written by the steps as they run, so a test reads the order they ran in.</summary>
internal sealed record Ran(string what);

/// <summary>A trigger that fires on a <see cref="Fire"/> of its name, as often as one comes.</summary>
internal sealed class SignalTrigger : ScenarioTrigger
{
    public string name = "";
    private IDisposable? subscription;

    public override void Enable(Entity activator) =>
        subscription = Game.MessageBroker!.Receive<Fire>()
            .Where(fire => fire.name == name)
            .Subscribe(_ => InvokeOnTrigger());

    public override void Cancel()
    {
        subscription?.Dispose();
        subscription = null;
        Game.MessageBroker!.Publish(new Ran("cancel " + name));
    }
}

/// <summary>Reports its name, then completes, fails, or waits for a <see cref="Fire"/> of its name.</summary>
internal sealed class TestStep : ScenarioStep, IInterruptibleState
{
    public string name = "";
    public bool fails;
    public bool waits;
    private IDisposable? subscription;

    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.MessageBroker!.Publish(new Ran(name));
        if (fails)
            stateMachine.StateFailed(this, null);
        else if (waits)
            subscription = Game
                .MessageBroker.Receive<Fire>()
                .Where(fire => fire.name == name)
                .Take(1)
                .Subscribe(_ => stateMachine.StateCompleted(this));
        else
            stateMachine.StateCompleted(this);
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        subscription?.Dispose();
        Game.MessageBroker!.Publish(new Ran("interrupt " + name));
        stateMachine.StateFailed(this, null);
    }
}
