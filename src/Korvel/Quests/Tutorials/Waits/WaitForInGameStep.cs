using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for the session to be in play, past loading and switching; over at once when it is.</summary>
public sealed class WaitForInGameStep : WaitStep
{
    protected override Observable<Unit>? Watch() =>
        Game
            .GameInstanceController?.Entity.OnChanged<GameInstanceComponent>(true)
            .Where(static changed => changed.component.sessionState == SessionState.InGame)
            .AsUnitObservable();
}
