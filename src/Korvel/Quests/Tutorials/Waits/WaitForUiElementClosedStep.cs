using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits until no screen of the given type shows; over at once when none does.</summary>
public sealed class WaitForUiElementClosedStep : WaitStep
{
    public UiElementType elementType;

    protected override bool IsMet() => UiManager.Instance?.IsShowing(elementType) != true;

    protected override Observable<Unit>? Watch() =>
        UiManager.Instance?.OnAfterHide.Where(this, static (_, self) => self.IsMet()).AsUnitObservable();
}
