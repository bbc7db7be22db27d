using Korvel.Core.Entities;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Triggers that must fire in order: each is armed only once the one before it has fired, and the queue fires after
/// the last. A child is let go as soon as it fires, so a child that would fire again moves nothing.
/// </summary>
public sealed class TriggersQueue : ScenarioTrigger
{
    public ScenarioTrigger[] triggers = [];

    private Entity? activator;
    private int currentIndex = -1;
    private ScenarioTrigger? activeTrigger;
    private Action? activeHandler;

    public int CurrentIndex => currentIndex;

    public override void Enable(Entity activator)
    {
        this.activator = activator;
        EnableTrigger(0);
    }

    public override void Cancel() => ReleaseActive();

    private void EnableTrigger(int index)
    {
        if (index >= triggers.Length)
        {
            currentIndex = -1;
            InvokeOnTrigger();
            return;
        }

        currentIndex = index;
        var child = CopyOf(triggers[index]);
        activeTrigger = child;
        activeHandler = () =>
        {
            if (!ReferenceEquals(child, activeTrigger))
                return;
            ReleaseActive();
            EnableTrigger(index + 1);
        };
        child.OnTrigger += activeHandler;
        child.Enable(activator!);
    }

    private void ReleaseActive()
    {
        if (activeTrigger is not { } child)
            return;
        child.OnTrigger -= activeHandler;
        activeTrigger = null;
        activeHandler = null;
        child.Cancel();
    }
}
