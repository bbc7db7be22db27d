using Korvel.Core.Entities;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Fires at the end of the first frame on which the player is in the game, no tutorial runs, the screens are settled
/// and the main game view is showing.
/// </summary>
public sealed class OnGameViewScreenTrigger : ScenarioTrigger
{
    private IDisposable? sub;

    public override void Enable(Entity activator) =>
        sub = GameStatusBuilder
            .Default()
            .AddCondition(static () => UiManager.Instance?.IsShowing(UiElementType.GameView) == true)
            .BuildAsObservable()
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
