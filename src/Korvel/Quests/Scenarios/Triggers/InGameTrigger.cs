/*
 * Checks the session state when armed, then either fires within Enable or subscribes for a single
 * change to in-game, which Cancel can drop.
 */
using Korvel.Core.Entities;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires the first time the game is being played, at once when it already is.</summary>
public sealed class InGameTrigger : ScenarioTrigger
{
    private IDisposable? sub;

    public override void Enable(Entity activator)
    {
        if (Game.GameInstanceController is not { } instance)
            return;
        if (instance.SessionState == SessionState.InGame)
        {
            // Runs inside Enable, so a listener has to be attached before arming to hear it.
            InvokeOnTrigger();
            return;
        }
        sub = instance
            .OnSessionState(SessionState.InGame, false)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());
    }

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
