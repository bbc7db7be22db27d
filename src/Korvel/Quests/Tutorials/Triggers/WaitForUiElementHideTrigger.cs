/*
 * Enable watches the UI manager's after-hide stream and fires on the first element whose type
 * equals elementType; Cancel ends the watch sooner.
 */
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when a screen of the given type is next hidden.</summary>
public sealed class WaitForUiElementHideTrigger : ScenarioTrigger
{
    public UiElementType elementType = UiElementType.CaseOpeningScreen;

    private IDisposable? sub;

    /// <summary>
    /// Without a UI manager, sub becomes null and nothing fires until another Enable finds one.
    /// </summary>
    public override void Enable(Entity activator) =>
        sub = UiManager
            .Instance?.OnAfterHide.Where(this, static (element, self) => element.UiElementType == self.elementType)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
