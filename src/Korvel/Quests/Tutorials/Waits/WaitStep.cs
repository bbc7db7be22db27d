using Korvel.Core.StateMachines;
using Korvel.Engine.Frames;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits for one event and completes at the first that matches, or at once when what it waits for already holds.
/// Interrupted, it ends its subscription; some waits then also fail, others leave the outcome to the machine.
/// </summary>
public abstract class WaitStep : ScenarioStep, IInterruptibleState
{
    /// <summary>
    /// Seconds after which a wait for something the player may never do lets go, so that a lesson the player passes
    /// by does not hold the game back for ever; 0 waits for as long as it takes. Letting go fails the step, with no
    /// error: the lesson ends without being recorded as done, since the player did not do what it waits for.
    /// </summary>
    public float _giveUpAfterSeconds;

    private IDisposable? sub;
    private IDisposable? giveUp;
    private IStackStateMachine? machine;
    private float waited;

    /// <summary>Whether an interruption fails the step, with no error.</summary>
    protected virtual bool FailsWhenInterrupted => false;

    public override void Enter(IStackStateMachine stateMachine)
    {
        machine = stateMachine;
        if (IsMet())
        {
            Done();
            return;
        }
        if (Watch() is not { } events)
        {
            machine = null;
            stateMachine.StateFailed(this, null);
            return;
        }
        if (_giveUpAfterSeconds > 0)
        {
            waited = 0;
            giveUp = FrameStreams
                .EveryUpdate()
                .Where(this, static (_, self) => self.WaitedLongEnough())
                .Take(1)
                .Subscribe(this, static (_, self) => self.GiveUp());
        }
        var subscription = events.Take(1).Subscribe(this, static (_, self) => self.Done());
        // A stream that delivers its present value may have ended the wait inside Subscribe.
        if (machine is null)
            subscription.Dispose();
        else
            sub = subscription;
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        EndSubscription();
        if (machine is null)
            return;
        machine = null;
        if (FailsWhenInterrupted)
            stateMachine.StateFailed(this, null);
    }

    /// <summary>True when the wait is over before it starts.</summary>
    protected virtual bool IsMet() => false;

    /// <summary>Whether what the step waits for already holds.</summary>
    public bool IsAlreadyMet() => IsMet();

    /// <summary>The events to wait for; none when there is nothing to watch, which fails the step.</summary>
    protected abstract Observable<Unit>? Watch();

    private void Done()
    {
        EndSubscription();
        if (machine is not { } current)
            return;
        machine = null;
        current.StateCompleted(this);
    }

    /// <summary>
    /// Ends the wait unfinished, with no error, for a wait whose moment has passed without the player doing it.
    /// </summary>
    protected void LetGo() => GiveUp();

    private void GiveUp()
    {
        EndSubscription();
        if (machine is not { } current)
            return;
        machine = null;
        current.StateFailed(this, null);
    }

    private bool WaitedLongEnough()
    {
        waited += Time.DeltaTime;
        return waited >= _giveUpAfterSeconds;
    }

    /// <summary>Called once the wait is over, however it ended, for what the step shows while it waits.</summary>
    protected virtual void OnEnded() { }

    private void EndSubscription()
    {
        sub?.Dispose();
        sub = null;
        giveUp?.Dispose();
        giveUp = null;
        OnEnded();
    }
}
