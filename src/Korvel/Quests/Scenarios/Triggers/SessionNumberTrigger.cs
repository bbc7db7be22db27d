using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires when armed in the given session of the game or a later one; otherwise waits for the next load.</summary>
public sealed class SessionNumberTrigger : ScenarioTrigger
{
    public int sessionNumber = 2;

    public override void Enable(Entity activator)
    {
        if (Game.GameInstanceController is { } instance && instance.SessionsCount >= sessionNumber)
            InvokeOnTrigger();
    }
}
