using Korvel.Core.StateMachines;
using Korvel.Shell.Errors;

namespace Korvel.Tests.Core.StateMachines;

/// <summary>A step that waits game seconds on the engine's clock and writes each hook it runs into a journal.</summary>
internal sealed class Chore(string name, float seconds, List<string> journal) : InterruptibleState
{
    private int _entries;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        journal.Add($"{name} starts");
        ReportLater(stateMachine, ++_entries).Forget();
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        _entries++;
        journal.Add($"{name} cut short");
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        _entries++;
        journal.Add($"{name} cancelled");
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        journal.Add($"{name} skipped");
        stateMachine.StateCompleted(this);
    }

    private async Task ReportLater(IStackStateMachine stateMachine, int entry)
    {
        await Wait.Seconds(seconds);
        if (entry != _entries)
            return;
        journal.Add($"{name} done");
        stateMachine.StateCompleted(this);
    }
}

/// <summary>A step that reports only when the test says so.</summary>
internal class Latch(List<string>? journal = null, string name = "latch") : IStackState
{
    public IStackStateMachine? Machine { get; private set; }
    public int Entries { get; private set; }

    public void Enter(IStackStateMachine stateMachine)
    {
        Machine = stateMachine;
        Entries++;
        journal?.Add($"{name} entered");
    }

    public void Complete() => Machine!.StateCompleted(this);

    public void Fail(ProjectError? error) => Machine!.StateFailed(this, error);
}

/// <summary>A latch that the machine may interrupt. It may take a cancel as the end of its work and complete.</summary>
internal sealed class InterruptibleLatch(bool completesOnCancel = false) : Latch, IInterruptibleState
{
    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (mode == InterruptionMode.Complete || completesOnCancel)
            stateMachine.StateCompleted(this);
        else
            stateMachine.StateFailed(this, null);
    }
}

/// <summary>A step whose status line is what it is given.</summary>
internal sealed class Reporting(string status) : Latch, IAgentStatusProvider
{
    public string GetStatus() => status;
}
