/*
 * Checks the whole list on arming and again after each scenario completed message, and fires at
 * the first check that passes.
 */
using Korvel.Core.Entities;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires once every one of the given tutorials is completed, at once when they already are.</summary>
public sealed class ScenarioCompletedTrigger : ScenarioTrigger
{
    public AuxiliaryTutorialType[] types = [];

    private IDisposable? sub;

    public override void Enable(Entity activator)
    {
        if (AllCompleted())
        {
            InvokeOnTrigger();
            return;
        }
        // The message only prompts a recheck. With two types outstanding, the first completion
        // fails the check and the second passes it.
        sub = Game.MessageBroker!.Receive<ScenarioCompletedMessage>()
            .Where(this, static (_, self) => self.AllCompleted())
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());
    }

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }

    /// <summary>
    /// True for an empty list, so a trigger without types fires on arming.
    /// </summary>
    private bool AllCompleted() => Array.TrueForAll(types, TutorialHelper.IsTutorialCompleted);
}
