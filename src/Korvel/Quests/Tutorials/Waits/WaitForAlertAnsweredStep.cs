using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits for the player to press the attack's alert, which opens the arming of the recruits, or for the alert to go
/// before that: a lesson on an alert that is no longer there has nothing left to wait for.
/// </summary>
public sealed class WaitForAlertAnsweredStep : WaitStep
{
    protected override bool IsMet() =>
        Game.CurrentCenter?.CombatController?.ShowCombatAlert.CurrentValue != true
        || UiManager.Instance?.IsShowing(UiElementType.ArmRecruitsScreen) == true;

    protected override Observable<Unit>? Watch()
    {
        if (Game.CurrentCenter?.CombatController is not { } combat || UiManager.Instance is not { } screens)
            return null;
        var gone = combat.ShowCombatAlert.Where(static shown => !shown).AsUnitObservable();
        var pressed = screens
            .OnAfterShow.Where(screens, static (_, all) => all.IsShowing(UiElementType.ArmRecruitsScreen))
            .AsUnitObservable();
        return Observable.Merge(gone, pressed);
    }
}
