using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a screen of the given type to be shown; over at once when it is showing.</summary>
public sealed class WaitForUIElementOpenStep : WaitStep
{
    public UiElementType _uiElement;

    protected override bool IsMet() => UiManager.Instance?.IsShowing(_uiElement) ?? false;

    protected override Observable<Unit>? Watch() =>
        UiManager
            .Instance?.OnAfterShow.Where(this, static (element, self) => element.UiElementType == self._uiElement)
            .AsUnitObservable();
}
