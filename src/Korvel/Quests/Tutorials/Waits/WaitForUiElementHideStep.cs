using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a screen of the given type to be hidden next, even one hidden already before.</summary>
public sealed class WaitForUiElementHideStep : WaitStep
{
    public UiElementType elementType = UiElementType.MissionsScreen;

    protected override bool FailsWhenInterrupted => true;

    protected override Observable<Unit>? Watch() =>
        UiManager
            .Instance?.OnAfterHide.Where(this, static (element, self) => element.UiElementType == self.elementType)
            .AsUnitObservable();
}
